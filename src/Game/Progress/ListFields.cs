using System.Runtime.CompilerServices;

namespace DeadlineDrive.Game.Progress;

/// <summary>
/// A list's own fields that the profile file carries. The change counter is the one the list keeps itself, so
/// a list changed after loading counts its changes exactly as any list does, and a list loaded and saved
/// unchanged is written back with the value it was read with. The items array is the list's own, so lists
/// that share one (every never-grown list shares the empty one) are numbered as sharing it.
/// </summary>
internal static class ListFields
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    internal static extern ref int ChangeCounter(List<int> list);

    internal static int[] Items(List<int> list) => Of<int>.Items(list);

    // A field of a generic type is reached through an accessor of the same generic shape.
    private static class Of<T>
    {
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_items")]
        internal static extern ref T[] Items(List<T> list);
    }
}
