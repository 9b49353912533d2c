/*
 * Opens the vehicle shop, the collection, the upgrades and the shooter choice with real clicks,
 * and checks what they draw by reading pixels. Each test starts a game on a profile made for it,
 * clicks through Click, captures the window, and samples the picture where interface elements
 * stand. CountIn, Same, Centre and FaceOf read an element's rectangle from the live layout at the
 * moment of the call. A screenshot must therefore be checked while the layout it shows still
 * holds.
 */
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Vehicles;
using Raylib_cs;
using Image = DeadlineDrive.Engine.Interface.Image;
using Transform = DeadlineDrive.Engine.Scene.Transform;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>Every menu panel opened by a real click in the window, and what it shows checked by its pixels.</summary>
[Collection(WindowCollection.Name)]
public sealed class MenuPanelTests(WindowFixture window) : IDisposable
{
    private readonly string _profile = Directory.CreateTempSubdirectory("DeadlineDrive-menus-").FullName;

    /// <summary>
    /// Green has to lead both other channels by more than 30, so greys and whites never pass: (90,
    /// 160, 80) is green, (150, 160, 150) is not.
    /// </summary>
    private static bool IsGreen(Color c) => c.G > c.R + 30 && c.G > c.B + 30;

    private static bool IsBlack(Color c) => Pixels.Brightness(c) < 40;

    [Fact]
    public void TheShopShowsPortraitsStatsAndPricesAndItsArrowsChangeThem()
    {
        var game = window.StartGame(_profile, seed: 3, frames: 4, profile: p =>
        {
            p.newVehicle = false;
            // Both balances have to cover the prices sampled below, since the colour checks expect
            // buttons that can be afforded.
            p.money = 250_000;
            p.diamond = 200;
        });

        Click(game, InterfacePaths.MenuVehicle);
        var shop = window.Capture();

        // Pixels unlike the plate behind the image count as portrait, so an image that failed to
        // draw would leave almost none.
        int portrait = CountIn(shop, game.VehicleShop.View.Common.VehicleImage, c => !Pixels.Near(c, PlateOf(game.VehicleShop.View.Common.VehicleImage), 30));
        Assert.True(portrait > 1000, $"Only {portrait} pixels of the common vehicle's portrait.");
        Assert.True(CountIn(shop, game.VehicleShop.View.Special.VehicleImage, c => !Pixels.Near(c, PlateOf(game.VehicleShop.View.Special.VehicleImage), 30)) > 1000);
        // The expected ratings come from the vehicle assets themselves, so retuning a vehicle does
        // not break the test. Changing which vehicles the shop opens on would: these are numbers 1
        // and 26.
        AssertStatBar(shop, game.VehicleShop.View.Common.DurabilityImage, AssetRegistry.Load<Vehicle>(VehicleContent.PathOf(1)).durability);
        AssertStatBar(shop, game.VehicleShop.View.Special.NitroImage, AssetRegistry.Load<Vehicle>(VehicleContent.PathOf(26)).nitro);
        // The equipped vehicle's teal button on the left; the special one's violet price, affordable, on the right.
        var equipped = FaceOf(shop, game.VehicleShop.View.Common.EquipButton.SceneObject);
        Assert.True(equipped.G > equipped.R + 60 && equipped.B > equipped.R + 60, $"The equipped button shows {equipped}.");
        var special = FaceOf(shop, game.VehicleShop.View.Special.BuyButton.SceneObject);
        Assert.True(special.B > special.G + 60 && special.R > special.G + 30, $"The special buy button shows {special}.");

        Click(game, InterfacePaths.CommonRight);
        var browsed = window.Capture();
        // The predicate accepts every pixel, so CountIn gives the image's whole area, and taking
        // off the pixels both pictures share leaves those that changed. An area of 40,000 with
        // 39,000 shared gives 1,000.
        int changed = CountIn(browsed, game.VehicleShop.View.Common.VehicleImage, c => true) - Same(shop, browsed, game.VehicleShop.View.Common.VehicleImage);
        Assert.True(changed > 500, $"Only {changed} pixels changed with the next vehicle.");
        var price = FaceOf(browsed, game.VehicleShop.View.Common.BuyButton.SceneObject);
        Assert.True(price.R > 200 && price.G > 120 && price.B < 80, $"The affordable money price shows {price}.");

        Click(game, InterfacePaths.VehicleClose);
        var menu = window.Capture();
        // The blue of the main menu's shop button shows that the panel no longer covers it.
        var shopButton = FaceOf(menu, game.Menu.View.VehicleButton.SceneObject);
        Assert.True(shopButton.B > 180 && shopButton.R < 120, $"The main menu does not come back: {shopButton}.");
    }

    [Fact]
    public void TheCollectionShowsAMetKindInColourAndTheNextAsASilhouette()
    {
        // The panel has to open on a kind in this list, and the next one to the right has to be
        // outside it.
        var game = window.StartGame(_profile, seed: 3, frames: 4, profile: p => p.ownExplorations = [1, 8]);

        Click(game, InterfacePaths.MenuExploration);
        var met = window.Capture();
        Assert.True(CountIn(met, game.Exploration.View.ExplorationImage, IsGreen) > 300, "The met kind's green skin does not show.");
        var claim = FaceOf(met, game.Exploration.View.ClaimButton.SceneObject);
        Assert.True(IsGreen(claim), $"The claim button shows {claim}.");

        Click(game, InterfacePaths.ExplorationRight);
        var unmet = window.Capture();
        // No green at all may remain. An image that did not draw would pass this too, which is why
        // the black pixels are counted next.
        Assert.Equal(0, CountIn(unmet, game.Exploration.View.ExplorationImage, IsGreen));
        Assert.True(CountIn(unmet, game.Exploration.View.ExplorationImage, IsBlack) > 1000, "The kind not met is not a black silhouette.");
    }

    [Fact]
    public void TheUpgradesLightTheirStepsAndGreyAPriceOutOfReach()
    {
        var game = window.StartGame(_profile, seed: 3, frames: 4, profile: p =>
        {
            p.currentLevel = 50;
            p.durabilityLevel = 3;
            // One million exactly meets the 1M price of the power upgrade and falls short of the
            // 4M asked for the fourth durability step, so one balance covers both looks of a money
            // button.
            p.money = 1_000_000;
            p.diamond = 20;
        });

        Click(game, InterfacePaths.MenuUpgrade);
        var upgrades = window.Capture();

        var steps = game.playerInterface.Find(InterfacePaths.DurabilityUpgradeSteps)!;
        for (int k = 0; k < steps.ChildCount; k++)
        {
            var pip = Centre(upgrades, steps.GetChild(k));
            // The comparison k < 3 binds tighter than the equality, so a step must be green
            // exactly when its index is below 3: index 2 is lit, index 3 is not.
            Assert.True(IsGreen(pip) == k < 3, $"Step {k + 1} of three bought shows {pip}.");
        }
        var tooDear = FaceOf(upgrades, game.Upgrades.View.Durability.MoneyButton.SceneObject);
        var affordable = FaceOf(upgrades, game.Upgrades.View.Durability.DiamondButton.SceneObject);
        var cheap = FaceOf(upgrades, game.Upgrades.View.Power.MoneyButton.SceneObject);
        Assert.True(Pixels.Brightness(tooDear) < 160, $"The 4M price out of reach shows {tooDear}.");
        Assert.True(Pixels.Brightness(cheap) > 220, $"The 1M price within reach shows {cheap}.");
        Assert.True(affordable.B > 200, $"The diamond price within reach shows {affordable}.");
    }

    [Fact]
    public void AShooterNotOwnedStandsDarkOnTheCarWithItsLevelAndTheVideoOffer()
    {
        // Three clicks to the right, starting from shooter 1, pass the owned ones and stop at the
        // fourth, which is not owned.
        var game = window.StartGame(_profile, seed: 3, frames: 4, profile: p => p.ownShooters = [1, 2, 3]);
        // The turret's screen point is taken once, before any click, so that both pictures are
        // counted over the same box.
        var around = Engine.Rendering.Camera.Main!.WorldToScreenPoint(game.shooter.Position);
        var owned = window.Capture();

        for (int i = 0; i < 3; i++)
        {
            Click(game, InterfacePaths.ShooterRight);
        }
        var locked = window.Capture();

        // The picture before gives a baseline, as the car and its surroundings have dark pixels of
        // their own. Only the increase is judged.
        int darkBefore = Pixels.Count(owned, IsBlack, (int)around.X - 120, (int)around.Y - 60, (int)around.X + 120, (int)around.Y + 180);
        int darkAfter = Pixels.Count(locked, IsBlack, (int)around.X - 120, (int)around.Y - 60, (int)around.X + 120, (int)around.Y + 180);
        Assert.True(darkAfter > darkBefore + 3000, $"{darkBefore} dark pixels at the turret before, {darkAfter} after.");
        Assert.True(CountIn(locked, game.Menu.ShooterTrial.View.LockText.SceneObject, c => Pixels.Brightness(c) > 240) > 200, "The lock level does not show.");
        // Its caption stands grey until a video is ready.
        var caption = Pixels.Of(game.Menu.ShooterTrial.View.UnlockText.Color);
        Assert.True(CountIn(locked, game.Menu.ShooterTrial.View.UnlockText, c => Pixels.Near(c, caption, 16)) > 200, "The unlock video offer does not show.");
    }

    // The last shooter's laser trims are magenta: darkened only a little, they showed through its silhouette.
    [Fact]
    public void TheLockedLastShooterIsBlackThroughWithNoColourShowing()
    {
        var game = window.StartGame(_profile, seed: 3, frames: 4, profile: p => p.currentLevel = 12);
        var around = Engine.Rendering.Camera.Main!.WorldToScreenPoint(game.shooter.Position);
        // The arrows wrap round, so one step left from the first shooter reaches the last.
        Click(game, InterfacePaths.ShooterLeft);
        var locked = window.Capture(framesFirst: 5);

        // Looks for dark pixels leaning to magenta: (40, 20, 38) counts, a neutral (30, 30, 30)
        // does not. The brightness limit leaves out the lit scene around the silhouette.
        static bool Tinted(Raylib_cs.Color c) => Pixels.Brightness(c) < 70 && c.R > c.G + 8 && c.B > c.G + 8;
        int tinted = Pixels.Count(locked, Tinted, (int)around.X - 160, (int)around.Y - 60, (int)around.X + 160, (int)around.Y + 260);
        // The box holds 320 by 320 pixels, so 100 is only about a tenth of a percent, room for a
        // few blended edge pixels.
        Assert.True(tinted < 100, $"{tinted} pixels of colour show through the locked shooter's silhouette.");
    }

    public void Dispose() => Directory.Delete(_profile, recursive: true);

    private void Click(GameplayManager game, string button)
    {
        // The rectangle is looked up anew for each click, and the press goes to its centre through
        // real input, so the button has to be where the layout says and able to receive it.
        var rect = InterfacePaths.ButtonAt(game.playerInterface, button).GetComponent<RectTransform>()!.ScreenRect;
        RealInput.Click(window, rect.Center);
    }

    private static Engine.Interface.Rect RectOf(SceneObject element) => element.GetComponent<RectTransform>()!.ScreenRect;

    private static int CountIn(Screenshot shot, Component element, Func<Color, bool> match) => CountIn(shot, element.SceneObject, match);

    private static int CountIn(Screenshot shot, SceneObject element, Func<Color, bool> match)
    {
        var r = RectOf(element);
        return Pixels.Count(shot, match, (int)r.X, (int)r.Y, (int)(r.X + r.Width), (int)(r.Y + r.Height));
    }

    // How many pixels of an element's rectangle two screenshots share.
    private static int Same(Screenshot a, Screenshot b, Component element)
    {
        // One rectangle serves both pictures, so the element must not have moved between them. It
        // is not clipped, so it has to lie inside the window.
        var r = RectOf(element.SceneObject);
        int same = 0;
        for (int y = (int)r.Y; y < (int)(r.Y + r.Height); y++)
        {
            for (int x = (int)r.X; x < (int)(r.X + r.Width); x++)
            {
                same += Pixels.Near(a.Pixel(x, y), b.Pixel(x, y), 2) ? 1 : 0;
            }
        }
        return same;
    }

    private static Color Centre(Screenshot shot, Transform element)
    {
        var c = RectOf(element.SceneObject).Center;
        return shot.Pixel((int)c.X, (int)c.Y);
    }

    // A button's face: near its left edge at mid height, clear of its caption and its icon's middle.
    private static Color FaceOf(Screenshot shot, SceneObject button)
    {
        // A button 200 by 60 with its corner at (100, 300) is sampled at (116, 333).
        var r = RectOf(button);
        return shot.Pixel((int)(r.X + r.Width * 0.08f), (int)(r.Y + r.Height * 0.55f));
    }

    // The plate an image stands on, as it draws.
    private static Color PlateOf(Image image) => Pixels.Of(image.Transform.Parent!.SceneObject.GetComponent<Image>()!.Color);

    /// <summary>
    /// Checks a bar of five segments against a rating. The first segment's own colour is taken as
    /// the lit one, so the rating has to be at least 1.
    /// </summary>
    private static void AssertStatBar(Screenshot shot, Transform bar, int value)
    {
        var lit = Pixels.Of(bar.GetChild(0).SceneObject.GetComponent<Image>()!.Color);
        for (int k = 0; k < 5; k++)
        {
            var segment = Centre(shot, bar.GetChild(k));
            // With a rating of 3, segments 0 to 2 must match the lit colour and 3 and 4 must not,
            // so a bar that is too full fails as well as one too short.
            Assert.True(Pixels.Near(segment, lit, 30) == k < value, $"Segment {k + 1} of a bar rated {value} shows {segment}.");
        }
    }
}
