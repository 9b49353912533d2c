using System.Collections.Immutable;
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Menus;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Run;

// The run loop: waiting in the menu, the start of a run, spawning, following and aiming, panels.
public sealed partial class GameplayManager
{
    // Farthest a zombie may stand from the vehicle to be aimed at.
    private const float TargetRange = 6.5f;
    // Zombies are spawned on a circle of this radius behind the vehicle.
    private const float SpawnRadius = 11f;
    /// <summary>
    /// Shared by shooter and gun through TurnTowards: a step of 1/60 second allows a turn of 6
    /// degrees.
    /// </summary>
    private const float TurnDegreesPerSecond = 360f;


    protected override void OnFrame()
    {
        if (mainCamera.Aspect != fieldOfViewAspect)
        {
            ApplyFieldOfView();
        }
        if (started)
        {
            if (zombies.Count < zombieQuantity && !escaped)
            {
                GenerateZombie();
            }
        }
        // After the buttons had their touches: what the profile had to say, then the keys and the touches on no
        // element, which the screen on top takes.
        Notices.Follow();
        Screens.Follow();
        // On the road the steering keys steer; anywhere else they move the focus.
        world.Input.KeysSteer = started && !ended && Screens.Top.Layer == ScreenLayer.Game;
        var ads = Session.adManager!;
        bool rewardedReady = ads.IsReady(ads.rewardedAd);
        WinPanel.ShowOffer(rewarded, rewardedReady);
        LosePanel.ShowOffer(rewarded, rewardedReady);
        Menu.ShooterTrial.ShowVideoReady(ads.IsReady(ads.unlockAd));
    }

    protected override void OnStep()
    {
        float dt = world.Clock.DeltaTime;
        if (!ended)
        {
            FollowVehicle(dt);
        }
        if (escaped)
        {
            RestTurret(dt);
        }
        else if (target.Exists())
        {
            AimAt(target!, dt);
        }
        else
        {
            target = NearestZombie();
        }
    }

    /// <summary>Starts the run: the equipped shooter, the chase view, the bosses of a boss level and the level's exploration.</summary>
    public void StartGame()
    {
        var data = Session.PlayerData;
        int level = data.currentLevel;
        run.Start();
        world.Application.HideCursor = true;
        UpdateShooter(data.currentShooter);
        menuBackground.SetActive(false);
        extendCompleteBar.SceneObject.SetActive(false);
        completeBar.SceneObject.SetActive(true);
        scoreText.SetNumber(score);
        Menu.ShooterTrial.Hide();
        slideImage.SetActive(false);
        shooter.SceneObject.GetComponent<Animator>()!.SetBool("Status", true);
        mainCamera.GetComponent<LocalMoveTo>()!.Begin(ChaseView.place, 1f);
        mainCamera.GetComponent<LocalRotateTo>()!.Begin(ChaseView.rotation, 1f);
        if (level % 5 == 0)
        {
            foreach (var boss in Data.bossLists[Algorithm.CorrectLevel(level) / 5 - 1])
            {
                for (int i = 0; i < boss.quantity; i++)
                {
                    SpawnZombie(boss.objectName, boss.ids, quieter: false);
                }
            }
        }
        UnlockExploration(data, level);
    }

    /// <summary>Spawns one zombie of the level's mix behind the vehicle; a draw past every share spawns none.</summary>
    public void GenerateZombie()
    {
        var mix = Data.zombieLists[Data.zombieListIdOfLevel[Algorithm.CorrectLevel(Session.PlayerData.currentLevel)]];
        float draw = world.Random.Range(0f, 0.99f);
        foreach (var record in mix)
        {
            if (draw < record.percent)
            {
                SpawnZombie(record.objectName, record.ids, quieter: true);
                return;
            }
            draw -= record.percent;
        }
    }

    /// <summary>The vehicle passed the escape gate: no more spawning or aiming, and the end zone's call rises.</summary>
    public void EscapeZombies() => run.Escape();

    // The end zone's call rises as the car escapes.
    private void CallCrash()
    {
        var call = Session.recycler.Take(world.Assets.Load(TextAssets.LargeText), playerInterface);
        call.Transform.LocalPosition = Vector3.Zero;
        call.Transform.LocalScale = Vector3.One;
        call.GetComponent<Text>()!.Value = "Crash the\nzombies";
        call.GetComponent<LocalMoveTo>()!.Begin(new Vector3(0f, 128f, 0f), 2f);
    }

    /// <summary>Opens a menu panel over the main game screen.</summary>
    public void Open(SceneObject newBackground)
    {
        activeBackground = newBackground;
        gameBackground.SetActive(false);
        newBackground.SetActive(true);
        Screens.Show(menuPanels.Find(p => p.Root == newBackground.Transform)!);
    }

    /// <summary>Closes the open panel and shows the main game screen again.</summary>
    public void Back()
    {
        if (activeBackground is { } open)
        {
            open.SetActive(false);
            Screens.Hide(menuPanels.Find(p => p.Root == open.Transform)!);
        }
        gameBackground.SetActive(true);
        activeBackground = null;
    }

    private void SpawnZombie(string name, ImmutableArray<int> models, bool quieter)
    {
        string path = ZombieAssets.PathOf(name, world.Random.Range(1, ZombieName.Parse(name).kind.variants + 1));
        float reach = maxXValue - world.Assets.Load<CapsuleCollider>(path).Radius;
        float x = world.Random.Range(-reach, reach);
        var at = vehicle.Transform.Position;
        var zombie = Session.recycler.Take(world.Assets.Load(path));
        zombie.Transform.Position = new Vector3(x, 0f, at.Z - Algorithm.Edge(SpawnRadius, at.X - x));
        zombie.Transform.Rotation = Quaternion.Identity;
        DressZombie(zombie, name, RandomElement(models));
        if (quieter)
        {
            var voice = zombie.GetComponent<AudioSource>()!;
            voice.Volume -= at.Z / 1600f;
        }
        run.Zombies.Add(zombie.GetComponent<Zombie>()!);
    }

    private void UnlockExploration(PlayerData data, int level)
    {
        for (int e = 1; e <= ZombieKind.collected.Length; e++)
        {
            if (ZombieKind.Collected(e).collection.unlockLevel != level || data.ownExplorations.Contains(e))
            {
                continue;
            }
            data.ownExplorations.Add(e);
            data.newExploration = true;
            Session.Save();
            Attention.ShowBadge(Menu.View.ExplorationButton.Transform, shake: level <= 4);
            return;
        }
    }

    private void FollowVehicle(float dt)
    {
        var from = cameraContainer.Position;
        var to = vehicle.Transform.Position;
        // Closes a share of the gap: a sixth at 1/60 second, all of it from 0.1 second on. Without
        // the clamp a long step would overshoot the vehicle.
        cameraContainer.Position = from + (to - from) * Math.Clamp(dt * 10f, 0f, 1f);
        var road = cameraContainer.Position;
        // X is held at 0, so the world interface follows the road's middle and not the vehicle's
        // swerves.
        var onScreen = mainCamera.WorldToScreenPoint(new Vector3(0f, road.Y, road.Z));
        worldInterface.Position = new Vector3(onScreen.X, onScreen.Y, 0f);
        completeBarImage.FillAmount = to.Z / fullDistance;
    }

    // The shooter swings about its vertical axis and the gun tilts, each at up to 360 degrees a second.
    private void AimAt(Zombie aimed, float dt)
    {
        var direction = aimed.AimPoint - gun.Transform.Position;
        // A direction of almost no length cannot be normalized into a usable one, so the turret
        // keeps its pose for this step.
        if (direction.LengthSquared() < 1e-12f)
        {
            return;
        }
        var look = Rotations.LookRotation(Vector3.Normalize(direction), shooter.Up);
        shooter.Rotation = TurnTowards(shooter.Rotation, look, dt);
        // Keeps only the swing; the tilt contained in look is left to the gun, which in turn drops
        // everything but its local X below.
        shooter.LocalEulerAngles = new Vector3(0f, shooter.LocalEulerAngles.Y, 0f);
        var gunTransform = gun.Transform;
        gunTransform.Rotation = TurnTowards(gunTransform.Rotation, look, dt);
        gunTransform.LocalEulerAngles = new Vector3(gunTransform.LocalEulerAngles.X, 0f, 0f);
    }

    private void RestTurret(float dt)
    {
        shooter.LocalRotation = TurnTowards(shooter.LocalRotation, Quaternion.Identity, dt);
        gun.Transform.LocalRotation = TurnTowards(gun.Transform.LocalRotation, Quaternion.Identity, dt);
    }

    private static Quaternion TurnTowards(Quaternion from, Quaternion to, float dt) => Rotations.TurnTowards(from, to, TurnDegreesPerSecond * dt);

    // The nearest live zombie within reach, measured from its ground point; of equals the later one.
    private Zombie? NearestZombie()
    {
        var from = vehicle.Transform.Position;
        Zombie? nearest = null;
        // Starting at the range lets one comparison check both reach and nearness; a zombie at
        // exactly 6.5 still counts.
        float nearestDistance = TargetRange;
        foreach (var zombie in zombies)
        {
            if (!zombie.Exists() || !zombie.Enabled)
            {
                continue;
            }
            float distance = Vector3.Distance(Algorithm.RemoveY(zombie.Transform.Position), from);
            if (distance <= nearestDistance)
            {
                nearest = zombie;
                nearestDistance = distance;
            }
        }
        return nearest;
    }
}
