using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Run;

// The zombie collection: every kind, black silhouettes until met, each met one worth 5 diamonds once.
public sealed partial class GameplayManager
{
    private const int ExplorationDiamonds = 5;
    // The diamonds leave from the claim button's caption, this far left of its diamond icon.
    private const float ClaimCaptionOffset = 128f;

    public int currentExploration = 1;
    public Transform explorationButton = null!;
    public SceneObject explorationNewText = null!;
    public Image explorationImage = null!;
    public Text explorationNameText = null!;
    public SceneObject claimButton = null!;

    private Text explorationStatusText = null!;
    private Text explorationCountText = null!;

    private void SetUpExploration(Transform root)
    {
        explorationButton = Child(root, InterfacePaths.MenuExploration);
        explorationNewText = Child(root, InterfacePaths.ExplorationNew).SceneObject;
        explorationImage = Bound<Image>(root, InterfacePaths.ExplorationPicture);
        explorationNameText = Bound<Text>(root, InterfacePaths.ExplorationName);
        claimButton = Child(root, InterfacePaths.Claim).SceneObject;
        explorationStatusText = Bound<Text>(root, InterfacePaths.ExplorationStatus);
        explorationCountText = Bound<Text>(root, InterfacePaths.ExplorationCount);
        WireMenu(root, InterfacePaths.MenuExploration, InterfacePaths.ExplorationPanel, InterfacePaths.ExplorationClose, InterfacePaths.Claim, InterfacePaths.ExplorationRight);
        OnClick(root, InterfacePaths.MenuExploration, LoadExploration);
        OnClick(root, InterfacePaths.ExplorationLeft, () => BrowseExploration(-1));
        OnClick(root, InterfacePaths.ExplorationRight, () => BrowseExploration(1));
        OnClick(root, InterfacePaths.Claim, ClaimButton);
    }

    /// <summary>Draws the kind shown; the first drawing after a grant turns to the newest kind and clears the badge.</summary>
    public void LoadExploration()
    {
        var data = Session.PlayerData;
        if (data.newExploration)
        {
            data.newExploration = false;
            Session.Save();
            explorationNewText.SetActive(true);
            HideBadge(explorationButton, data.currentLevel <= 4);
            currentExploration = data.ownExplorations[^1];
        }
        else
        {
            explorationNewText.SetActive(false);
        }
        int n = currentExploration;
        var entry = ZombieKind.Collected(n).collection;
        explorationImage.Picture = Pictures.Load(Pictures.Zombie(n));
        explorationNameText.Value = entry.name;
        bool owned = data.ownExplorations.Contains(n);
        bool claimed = data.claimedExplorations.Contains(n);
        explorationImage.Color = owned ? Color.White : Color.Black;
        claimButton.SetActive(owned && !claimed);
        explorationStatusText.Value = owned
            ? claimed ? "Collected" : ""
            : "Appears at level " + entry.unlockLevel.ToString(CultureInfo.InvariantCulture);
        explorationCountText.Value = string.Create(CultureInfo.InvariantCulture, $"{data.ownExplorations.Count} / {ZombieKind.collected.Length}");
    }

    /// <summary>Browses the collection by one, from the last round to the first and back.</summary>
    public void UpdateExploration(int newInt)
    {
        currentExploration = Algorithm.WrapAround(currentExploration + newInt, 1, ZombieKind.collected.Length);
    }

    private void BrowseExploration(int step)
    {
        UpdateExploration(step);
        LoadExploration();
    }

    /// <summary>Claims the 5 diamonds of the kind shown; its button is there only while they are unclaimed.</summary>
    public void ClaimButton()
    {
        claimButton.SetActive(false);
        // Claimed before the diamonds come, so the one save of the payment holds both.
        Session.PlayerData.claimedExplorations.Add(currentExploration);
        explorationStatusText.Value = "Collected";
        var icon = claimButton.Transform.Find(InterfacePaths.ButtonIcon)!.Position;
        UpdateDiamond(ExplorationDiamonds, icon - new Vector3(ClaimCaptionOffset * playerInterface.LocalScale.X, 0f, 0f));
    }
}
