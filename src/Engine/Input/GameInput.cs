using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Input;

/// <summary>The current world's touches and back key, for game code.</summary>
public static class GameInput
{
    /// <summary>The number of touches this frame.</summary>
    public static int TouchCount => World.Current.Input.TouchCount;

    /// <summary>The touch at <paramref name="index"/> of this frame.</summary>
    public static Touch GetTouch(int index) => World.Current.Input.GetTouch(index);

    /// <summary>True in the frame after the back key was pressed.</summary>
    public static bool BackPressed => World.Current.Input.BackPressed;
}
