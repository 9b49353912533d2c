using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Tooling.Replays;

/// <summary>
/// Names the build of the game's rules: the engine's and the game's assemblies, which are built deterministically,
/// so the same sources give the same name and any change to them another. A replay plays frame-exact only on the
/// build that recorded it.
/// </summary>
public static class GameBuild
{
    /// <summary>Sixteen hex digits naming this build.</summary>
    public static string Id { get; } = Compute();

    private static string Compute()
    {
        var engine = typeof(World).Assembly.ManifestModule.ModuleVersionId.ToByteArray();
        var game = typeof(GameplayManager).Assembly.ManifestModule.ModuleVersionId.ToByteArray();
        var mixed = new byte[8];
        for (int i = 0; i < 16; i++)
        {
            mixed[i % 8] ^= (byte)(engine[i] + 31 * game[i]);
        }
        return Convert.ToHexStringLower(mixed);
    }
}
