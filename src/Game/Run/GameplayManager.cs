using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Guns;
using DeadlineDrive.Game.Menus;
using DeadlineDrive.Game.Vehicles;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Run;

/// <summary>
/// The game's one controller: owns the bound interface, the level and its run, and the operations that build a
/// level, start and end a run and move the money and diamond counters. Its concerns live in the partial files
/// beside this one.
/// </summary>
public sealed partial class GameplayManager : Component
{
    /// <summary>The controller of the world current on this thread, for the host and tests; set when it first runs.</summary>
    public static GameplayManager Instance =>
        GameSession.Current.manager ?? throw new InvalidOperationException("The game's controller has not started in this world.");

    public Material colorMaterial = null!;
    public Material darkMaterial = null!;
    public Light sun = null!;
    public Transform gameObjects = null!;
    public Transform shooter = null!;
    public SceneObject? activeBackground;
    public float fullDistance;
    public int dayTime;
    public bool rewarded;

    // The main game screen: its level bars, the run's score, the slide hint and the counters over every panel.
    public Transform playerInterface = null!;
    public Transform worldInterface = null!;
    public SceneObject gameBackground = null!;
    public SceneObject menuBackground = null!;
    public List<Image> levelImages = [];
    public Text moneyText = null!;
    public Text diamondText = null!;
    public Transform extendCompleteBar = null!;
    public Image extendCompleteBarImage = null!;
    public Transform completeBar = null!;
    public Image completeBarImage = null!;
    public Image startImage = null!;
    public Image endImage = null!;
    public Text scoreText = null!;
    public Text multiplyText = null!;
    public SceneObject slideImage = null!;
    public Transform cameraContainer = null!;

    /// <summary>The interface as its builder made it; set before the controller first runs.</summary>
    internal PlayerInterfaceView View { get; set; } = null!;

    /// <summary>The screens open over one another; the top one takes every touch and key.</summary>
    internal ScreenStack Screens { get; private set; } = null!;

    internal MainMenu Menu { get; private set; } = null!;

    internal VehicleShop VehicleShop { get; private set; } = null!;

    internal ExplorationPanel Exploration { get; private set; } = null!;

    internal UpgradePanel Upgrades { get; private set; } = null!;

    internal SettingsPanel Settings { get; private set; } = null!;

    internal ResultPanel WinPanel { get; private set; } = null!;

    internal ResultPanel LosePanel { get; private set; } = null!;

    internal PauseOverlay PauseOverlay { get; private set; } = null!;

    internal QuitQuestion QuitQuestion { get; private set; } = null!;

    internal NoticeCard Notices { get; private set; } = null!;

    private Camera mainCamera = null!;
    private readonly List<MenuPanel> menuPanels = [];

    // The design's names for the run's values, kept for those who read them on the controller.
    internal Vehicle vehicle { get => run.Vehicle; private set => run.Vehicle = value; }
    internal Gun gun { get => run.Gun; private set => run.Gun = value; }
    internal List<Zombie> zombies => run.Zombies;
    internal Zombie? target { get => run.Target; set => run.Target = value; }
    public float maxXValue { get => run.MaxXValue; private set => run.MaxXValue = value; }
    public int score => run.Score;
    public int multiplyValue => run.MultiplyValue;
    public int maxMultiplyValue { get => run.MaxMultiplyValue; set => run.MaxMultiplyValue = value; }
    public int zombieQuantity { get => run.ZombieQuantity; set => run.ZombieQuantity = value; }
    public bool started => run.Started;
    public bool escaped => run.Escaped;
    public bool ended => run.Ended;
    public bool paused => run.Paused;

    /// <summary>The run this controller drives: its world's.</summary>
    internal RunState Run => Session.run;

    // This controller's world and its session, whichever world is current on the thread.
    private World world => field ??= WorldServices.World(this);

    private GameSession Session => field ??= WorldServices.Session(this);

    private RunState run => Session.run;
}
