using System.Runtime.CompilerServices;

namespace DeadlineDrive.Game;

/// <summary>
/// A list's own change counter, which the profile file carries beside its items. It is the counter the list
/// keeps itself, so a list changed after loading counts its changes exactly as any list does, and a list
/// loaded and saved unchanged is written back with the value it was read with.
/// </summary>
internal static class ListChangeCounter
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    internal static extern ref int Of(List<int> list);
}
