using DeadlineDrive.Engine.Interface;

namespace DeadlineDrive.Game.Content;

/// <summary>The money and diamond counters in the top corners, over every panel.</summary>
internal sealed record TopBarView(Text MoneyText, Text DiamondText);
