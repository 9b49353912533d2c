using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Guns;

namespace DeadlineDrive.Game.Content;

// What a gun's level makes of its model: the band (0 to 3), the step within the band, the bullet grade g,
// how much bulkier the housing grows, and its colours.
internal readonly record struct GunLook(int Band, int Step, int Grade, float Grow, Color Housing, Color Trim, Color Accent)
{
    private static readonly int[] bandStart = [1, 4, 8, 12];

    public static GunLook Of(GunKind kind, int level)
    {
        int band = GunContent.BandOf(level);
        int step = level - bandStart[band];
        // As many bullets as a spread gun of this level fires.
        int grade = Gun.GradeOf(level);
        var accent = kind.color;
        var trim = band switch
        {
            0 => Palette.steel,
            2 => Palette.gold,
            _ => accent,
        };
        return new GunLook(band, step, grade, 1f + 0.06f * band + 0.015f * step, band == 0 ? Palette.gunmetal : Palette.charcoal, trim, accent);
    }
}
