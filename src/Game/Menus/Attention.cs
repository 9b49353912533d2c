using System.Numerics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Menus;

/// <summary>What draws the eye to a button: the "new" badge of a menu button and the attention shake of a button.</summary>
internal static class Attention
{
    /// <summary>Shows the "new" badge of a menu button, with its shake when asked.</summary>
    public static void ShowBadge(Transform button, bool shake)
    {
        Badge(button).SetActive(true);
        if (shake)
        {
            Shake(button.SceneObject, true);
        }
    }

    /// <summary>The first look at what was new: the badge goes, and its shake with it, the button standing straight.</summary>
    public static void HideBadge(Transform button)
    {
        Badge(button).SetActive(false);
        Shake(button.SceneObject, false);
    }

    /// <summary>True while the "new" badge of a menu button shows.</summary>
    public static bool HasBadge(Transform button) => Badge(button).ActiveSelf;

    /// <summary>Starts or stops the shake of a button; a stopped one stands straight again.</summary>
    public static void Shake(SceneObject button, bool on)
    {
        button.GetComponent<LocalPauseRotateTo>()!.Enabled = on;
        button.GetComponent<ShakeEffect>()!.Enabled = on;
        if (!on)
        {
            button.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    private static SceneObject Badge(Transform button) => button.Find(InterfacePaths.NewBadge)!.SceneObject;
}
