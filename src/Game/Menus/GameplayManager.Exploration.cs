using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game;

// The zombie collection: its menu button and the panel's view of one kind. Its arrows and claim button get
// their operations with the collection itself.
public sealed partial class GameplayManager
{
    public int currentExploration = 1;
    public Transform explorationButton = null!;
    public SceneObject explorationNewText = null!;
    public Image explorationImage = null!;
    public Text explorationNameText = null!;
    public SceneObject claimButton = null!;

    private void SetUpExploration(Transform root)
    {
        explorationButton = Child(root, InterfacePaths.MenuExploration);
        explorationNewText = Child(root, InterfacePaths.ExplorationNew).SceneObject;
        explorationImage = Bound<Image>(root, InterfacePaths.ExplorationPicture);
        explorationNameText = Bound<Text>(root, InterfacePaths.ExplorationName);
        claimButton = Child(root, InterfacePaths.Claim).SceneObject;
        WireMenu(root, InterfacePaths.MenuExploration, InterfacePaths.ExplorationPanel, InterfacePaths.ExplorationClose);
    }
}
