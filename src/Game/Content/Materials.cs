using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

/// <summary>The shared materials: every model takes its colour from its vertices and one of these.</summary>
internal static class Materials
{
    /// <summary>The toon material of every coloured model; the graphic setting swaps its shader.</summary>
    public const string ColorPath = "Materials/Color";

    /// <summary>The toon material of locked shooters and guns: vertex colours darkened to a silhouette, so far that no colour shows through.</summary>
    public const string DarkPath = "Materials/Dark";

    /// <summary>The toon material of frozen zombies: vertex colours tinted icy blue, warm colours most.</summary>
    public const string IcePath = "Materials/Ice";

    /// <summary>The unlit material of flames, smoke, flashes and blasts, blended by the vertex alpha.</summary>
    public const string EffectPath = "Materials/Effect";

    /// <summary>Steps of <see cref="FadePath"/>, from opaque to almost clear.</summary>
    public const int FadeSteps = 8;

    /// <summary>The unlit material of dust puffs at fading step <paramref name="step"/> (0 to <see cref="FadeSteps"/> − 1).</summary>
    public static string FadePath(int step) => "Materials/Fade" + step.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Registers the materials.</summary>
    public static void Register()
    {
        for (int step = 0; step < FadeSteps; step++)
        {
            float alpha = 0.75f * (FadeSteps - step) / FadeSteps;
            AssetRegistry.RegisterResource(FadePath(step), () => new Material("Fade", Shader.Find(Shader.UnlitTransparentName)) { Color = new Color(1f, 1f, 1f, alpha) });
        }
        AssetRegistry.RegisterResource(ColorPath, static () => Toon("Color", Color.White));
        AssetRegistry.RegisterResource(DarkPath, static () => Toon("Dark", new Color(0.045f, 0.045f, 0.05f)));
        AssetRegistry.RegisterResource(IcePath, static () => Toon("Ice", new Color(0.4f, 0.7f, 1f)));
        AssetRegistry.RegisterResource(EffectPath, static () => new Material("Effect", Shader.Find(Shader.UnlitTransparentName)));
    }

    private static Material Toon(string name, Color color) =>
        new(name, Shader.Find(Shader.ToonLitName)) { Color = color };
}
