using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Menus;

/// <summary>
/// The keys or pad buttons beside a hint that names a pointer's move: on its text, it says what the player who last
/// pressed a key or a pad button does instead, and nothing to one who points.
/// </summary>
internal sealed class InputHint : Component
{
    /// <summary>What the keyboard does.</summary>
    public string keys = "";

    /// <summary>What the pad does.</summary>
    public string pad = "";

    private Text text = null!;

    protected override void OnFirstRun() => text = SceneObject.GetComponent<Text>()!;

    protected override void OnFrame()
    {
        text.Value = GameInput.LastDevice switch
        {
            InputDevice.Keyboard => keys,
            InputDevice.Pad => pad,
            _ => "",
        };
    }
}
