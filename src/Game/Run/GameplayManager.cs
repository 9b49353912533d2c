using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game;

/// <summary>
/// The game's one controller: owns the bound interface, the level and its run, and the operations that build a
/// level, start and end a run and move the money and diamond counters. Its concerns live in the partial files
/// beside this one.
/// </summary>
public sealed partial class GameplayManager : Component
{
    /// <summary>The controller; set when it first runs.</summary>
    public static GameplayManager Instance { get; private set; } = null!;

    public Material colorMaterial = null!;
    public Material darkMaterial = null!;
    public Light sun = null!;
    public List<Image> levelImages = [];
    public Vehicle vehicle = null!;
    public Gun gun = null!;
    public List<Zombie> zombies = [];
    public Zombie? target;
    public Transform gameObjects = null!;
    public Transform shooter = null!;
    public SceneObject? activeBackground;
    public float fullDistance;
    public float maxXValue;
    public int currentTestShooter;
    public int currentCommonVehicle;
    public int currentSpecialVehicle;
    public int currentExploration = 1;
    public int score;
    public int multiplyValue;
    public int maxMultiplyValue;
    public int zombieQuantity;
    public int dayTime;
    public bool started;
    public bool escaped;
    public bool ended;
    public bool rewarded;

    public Transform playerInterface = null!;
    public Transform worldInterface = null!;
    public SceneObject gameBackground = null!;
    public SceneObject menuBackground = null!;
    public Image vehicleButton = null!;
    public Image commonVehicleImage = null!;
    public Transform commonDurabilityImage = null!;
    public Transform commonSpeedImage = null!;
    public Transform commonNitroImage = null!;
    public SceneObject commonBuyButton = null!;
    public SceneObject commonEquipButton = null!;
    public SceneObject commonNewText = null!;
    public Image specialVehicleImage = null!;
    public Transform specialDurabilityImage = null!;
    public Transform specialSpeedImage = null!;
    public Transform specialNitroImage = null!;
    public SceneObject specialBuyButton = null!;
    public SceneObject specialEquipButton = null!;
    public Transform explorationButton = null!;
    public SceneObject explorationNewText = null!;
    public Image explorationImage = null!;
    public Text explorationNameText = null!;
    public SceneObject claimButton = null!;
    public SceneObject upgradeButton = null!;
    public SceneObject moneyUpgradeButtonOfDurability = null!;
    public SceneObject diamondUpgradeButtonOfDurability = null!;
    public Text durabilityUpgradeText = null!;
    public SceneObject moneyUpgradeButtonOfPower = null!;
    public SceneObject diamondUpgradeButtonOfPower = null!;
    public Text powerUpgradeText = null!;
    public Text highScoreText = null!;
    public Image audioButton = null!;
    public Text audioText = null!;
    public Image graphicButton = null!;
    public Text graphicText = null!;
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
    public LocalPauseMoveTo winBackground = null!;
    public Text winScoreTitleText = null!;
    public Text winScoreText = null!;
    public SceneObject winVideoBackground = null!;
    public Image winVideoButton = null!;
    public Image winDiamondImage = null!;
    public Text winDiamondText = null!;
    public SceneObject winLoadingImage = null!;
    public LocalPauseMoveTo loseBackground = null!;
    public Text loseScoreTitleText = null!;
    public Text loseScoreText = null!;
    public SceneObject loseVideoBackground = null!;
    public Image loseVideoButton = null!;
    public Image loseDiamondImage = null!;
    public Text loseDiamondText = null!;
    public SceneObject loseLoadingImage = null!;
    public SceneObject shooterBackground = null!;
    public Text lockText = null!;
    public SceneObject shooterVideoBackground = null!;
    public Image shooterVideoButton = null!;
    public Text unlockText = null!;
    public SceneObject shooterLoadingImage = null!;
    public SceneObject slideImage = null!;
    public Transform cameraContainer = null!;

    private Camera mainCamera = null!;
}
