using System.Numerics;

namespace DeadlineDrive.Engine.Input;

/// <summary>Hears every report made to an <see cref="InputState"/>, in order: what a replay records.</summary>
public interface IInputListener
{
    /// <summary>A pointer went down (or was pressed again) at a screen position.</summary>
    void Pressed(int id, Vector2 position);

    /// <summary>A pointer moved.</summary>
    void Moved(int id, Vector2 position);

    /// <summary>A pointer went up.</summary>
    void Released(int id);

    /// <summary>One of the game's keys was pressed.</summary>
    void KeyPressed(GameKeys key);
}
