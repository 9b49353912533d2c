using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Interface;

/// <summary>
/// Runs its click actions when a touch goes down and comes up over it (over a graphic on its object or below it
/// that catches touches, with nothing on top). A button that is not interactable still hides what lies under it.
/// </summary>
public sealed class Button : Component
{
    /// <summary>The actions a click runs, in order.</summary>
    public List<Action> OnClick { get; } = [];

    /// <summary>False to ignore clicks.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True while a touch that went down on the button is still down; a host may draw it pressed.</summary>
    public bool IsPressed => PressCount > 0;

    internal int PressCount { get; set; }

    /// <summary>Runs the click actions, if the button is interactable, active and enabled.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return;
        }
        for (int i = 0; i < OnClick.Count; i++)
        {
            OnClick[i]();
        }
    }
}
