using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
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
    /// <summary>The current world's controller; set when it first runs.</summary>
    public static GameplayManager Instance => GameSession.Current.manager!;

    public Material colorMaterial = null!;
    public Material darkMaterial = null!;
    public Light sun = null!;
    public Vehicle vehicle = null!;
    public Gun gun = null!;
    public List<Zombie> zombies = [];
    public Zombie? target;
    public Transform gameObjects = null!;
    public Transform shooter = null!;
    public SceneObject? activeBackground;
    public float fullDistance;
    public float maxXValue;
    public int score;
    public int multiplyValue;
    public int maxMultiplyValue;
    public int zombieQuantity;
    public int dayTime;
    public bool started;
    public bool escaped;
    public bool ended;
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

    private Camera mainCamera = null!;
    private readonly List<MenuPanel> menuPanels = [];
}
