using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// The variety of one model number: clothes, headwear, colours and small extras. The first 48 numbers of a kind
/// all differ in clothes or headwear; colours and extras come from a small hash of the number, so the same
/// number always looks the same.
/// </summary>
internal sealed class ZombieLook
{
    private static readonly ZombieClothes[] clothes = Enum.GetValues<ZombieClothes>();
    private static readonly ZombieHeadwear[] headwears = Enum.GetValues<ZombieHeadwear>();

    public ZombieClothes upper;
    public ZombieHeadwear headwear;
    public Color shirt;
    public Color jacket;
    public Color trousers;
    public Color hair;
    public Color shoes;
    public Color accent;
    public bool shorts;
    public bool tie;
    public bool belt;
    public bool armBandage;
    public bool legBandage;
    public bool tornTrousers;
    public bool hood;

    // Breadth of the body around the kind's bones, about 0.9 to 1.1.
    public float girth;

    /// <summary>The look of model <paramref name="number"/> (1 up) of <paramref name="kind"/>.</summary>
    public static ZombieLook For(ZombieKind kind, int number)
    {
        int index = number - 1;
        uint h = Hash((uint)number, (uint)ZombieKind.all.IndexOf(kind));
        var look = new ZombieLook
        {
            // Six clothes and eight headwears: stepping the headwear by one more each round of clothes gives
            // 48 distinct pairs, as 7 and 8 share no factor.
            upper = clothes[index % clothes.Length],
            headwear = headwears[(index + index / clothes.Length) % headwears.Length],
            shirt = ZombiePalette.Pick(ZombiePalette.shirts, h),
            jacket = ZombiePalette.Pick(ZombiePalette.shirts, h >> 4 ^ 3),
            trousers = ZombiePalette.Pick(ZombiePalette.trousers, h >> 8),
            hair = ZombiePalette.Pick(ZombiePalette.hair, h >> 11),
            shoes = ZombiePalette.Pick(ZombiePalette.shoes, h >> 14),
            accent = ZombiePalette.Pick(ZombiePalette.armour, h >> 16),
            shorts = (h >> 19 & 7) == 0,
            tie = (h >> 22 & 3) == 0,
            belt = (h >> 24 & 1) == 0,
            armBandage = (h >> 25 & 3) == 0,
            legBandage = (h >> 27 & 7) == 0,
            tornTrousers = (h >> 30 & 1) == 0,
            girth = 0.9f + 0.05f * (h >> 5 & 3) + 0.05f * ((h >> 9 & 1)),
        };
        if (look.jacket == look.shirt)
        {
            look.jacket = ZombiePalette.Shade(look.shirt, 0.4f);
        }
        kind.dress?.Invoke(look, h);
        return look;
    }

    // Kinds with a uniform of their own override the free choice.
    internal static void DressFlash(ZombieLook look, uint h)
    {
        look.upper = (h & 1) == 0 ? ZombieClothes.TankTop : ZombieClothes.TShirt;
        look.shorts = true;
        look.tie = false;
        look.shoes = ZombiePalette.Pick(ZombiePalette.sneakers, h >> 3);
        if (look.headwear is ZombieHeadwear.Helmet or ZombieHeadwear.HardHat or ZombieHeadwear.Beanie)
        {
            look.headwear = ZombieHeadwear.Bandage;
        }
    }

    internal static void DressGenius(ZombieLook look, uint h)
    {
        look.upper = ZombieClothes.LongSleeve;
        look.shirt = new Color(0.95f, 0.95f, 0.98f);
        look.headwear = ZombieHeadwear.Bald;
        look.tie = true;
    }

    internal static void DressGiant(ZombieLook look, uint h)
    {
        look.upper = ZombieClothes.Shirtless;
        look.headwear = ZombieHeadwear.Mohawk;
        look.shorts = true;
        look.trousers = ZombiePalette.leather;
    }

    internal static void DressEvil(ZombieLook look, uint h)
    {
        if (look.headwear is not (ZombieHeadwear.Bald or ZombieHeadwear.Hair or ZombieHeadwear.Mohawk or ZombieHeadwear.Bandage))
        {
            // Horns want a bare head.
            look.headwear = (h & 1) == 0 ? ZombieHeadwear.Hair : ZombieHeadwear.Bald;
        }
    }

    internal static void DressPhantom(ZombieLook look, uint h)
    {
        look.upper = (h & 1) == 0 ? ZombieClothes.Shirtless : ZombieClothes.TornSleeve;
        look.tie = false;
        look.shirt = ZombiePalette.Shade(look.shirt, 0.5f);
        look.hood = (h >> 2 & 1) == 0;
        if (look.hood)
        {
            look.headwear = ZombieHeadwear.Bald;
        }
    }

    internal static void DressDwarf(ZombieLook look, uint h)
    {
        if (look.headwear == ZombieHeadwear.Cap)
        {
            // Miners, mostly.
            look.headwear = ZombieHeadwear.HardHat;
        }
    }

    private static uint Hash(uint number, uint salt)
    {
        uint x = number * 0x9E3779B1u + salt * 0x85EBCA6Bu + 0x27D4EB2Fu;
        x ^= x >> 15;
        x *= 0x2C1B3C6Du;
        x ^= x >> 12;
        x *= 0x297A2D39u;
        x ^= x >> 15;
        return x;
    }
}
