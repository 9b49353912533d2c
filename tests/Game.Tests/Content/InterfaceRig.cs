using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;

namespace DeadlineDrive.Game.Tests.Content;

/// <summary>A fresh "PlayerInterface" in a headless world on a screen of the given size.</summary>
internal sealed class InterfaceRig
{
    public InterfaceRig(int width = Screen.DefaultWidth, int height = Screen.DefaultHeight)
    {
        Host = new HeadlessHost();
        ContentSetup.Register();
        Screen.SetSize(width, height);
        RootObject = PlayerInterfaceBuilder.Build().Root;
        Host.World.Add(RootObject);
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public SceneObject RootObject { get; }

    public Transform Root => RootObject.Transform;

    public Transform Find(string path) => Root.Find(path) ?? throw new InvalidOperationException($"no '{path}' in the interface");

    public static Rect ScreenRect => new(0f, 0f, Screen.Width, Screen.Height);

    /// <summary>The screen box around every active element at and under <paramref name="path"/>.</summary>
    public Rect Bounds(string path)
    {
        var elements = new List<RectTransform>();
        Find(path).SceneObject.GetComponentsInChildren(elements);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var element in elements)
        {
            var r = element.ScreenRect;
            min = Vector2.Min(min, r.Min);
            max = Vector2.Max(max, r.Max);
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Shows the part of the interface a path lies in the way the game would: a menu panel opened over the game, a result panel slid in.</summary>
    public void Reveal(string path)
    {
        string top = path.Split('/')[0];
        if (top.EndsWith("Background", StringComparison.Ordinal) && top != InterfacePaths.Game)
        {
            var panel = Find(top);
            if (top is InterfacePaths.WinPanel or InterfacePaths.LosePanel)
            {
                panel.LocalPosition = Vector3.Zero;
            }
            else
            {
                Find(InterfacePaths.Game).SceneObject.SetActive(false);
            }
        }
        for (var t = Find(path); t != Root; t = t.Parent!)
        {
            t.SceneObject.SetActive(true);
        }
        Host.RunFrame();
    }

    public static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    public static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f
        && inner.X + inner.Width <= outer.X + outer.Width + 0.5f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.5f;
}
