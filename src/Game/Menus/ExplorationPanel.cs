using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Menus;

/// <summary>The zombie collection: every kind, black silhouettes until met, each met one worth 5 diamonds once.</summary>
internal sealed class ExplorationPanel : MenuPanel
{
    private const int ExplorationDiamonds = 5;
    // The diamonds leave from the claim button's caption, this far left of its diamond icon.
    private const float ClaimCaptionOffset = 128f;

    private readonly Transform menuButton;

    /// <summary>The collection on <paramref name="view"/>; <paramref name="menuButton"/> opens it and bears the badge of a newly met kind.</summary>
    public ExplorationPanel(GameplayManager game, ExplorationPanelView view, Transform menuButton)
        : base(game, view.Panel, InterfaceKit.ButtonOn(view.ClaimButton), view.Right)
    {
        View = view;
        this.menuButton = menuButton;
        view.Left.OnClick.Add(() => Browse(-1));
        view.Right.OnClick.Add(() => Browse(1));
        Clicks(view.ClaimButton).Add(ClaimButton);
        Buttons = [view.Panel.Close, view.Left, view.Right, ButtonOf(view.ClaimButton)];
    }

    public ExplorationPanelView View { get; }

    /// <summary>The kind shown, from 1.</summary>
    public int currentExploration = 1;

    public override IReadOnlyList<Button> Buttons { get; }

    /// <summary>Draws the kind shown; the first drawing after a grant turns to the newest kind and clears the badge.</summary>
    public void LoadExploration()
    {
        var data = Session.PlayerData;
        if (data.newExploration)
        {
            data.newExploration = false;
            Session.Save();
            View.ExplorationNewText.SetActive(true);
            Attention.HideBadge(menuButton);
            currentExploration = data.ownExplorations[^1];
        }
        else
        {
            View.ExplorationNewText.SetActive(false);
        }
        int n = currentExploration;
        var entry = ZombieKind.Collected(n).collection;
        View.ExplorationImage.Picture = Pictures.Load(Pictures.Zombie(n));
        View.ExplorationNameText.Value = entry.name;
        bool owned = data.ownExplorations.Contains(n);
        bool claimed = data.claimedExplorations.Contains(n);
        View.ExplorationImage.Color = owned ? Color.White : Color.Black;
        View.ClaimButton.SceneObject.SetActive(owned && !claimed);
        View.StatusText.Value = owned
            ? claimed ? "Collected" : ""
            : "Appears at level " + entry.unlockLevel.ToString(CultureInfo.InvariantCulture);
        View.CountText.Value = string.Create(CultureInfo.InvariantCulture, $"{data.ownExplorations.Count} / {ZombieKind.collected.Length}");
    }

    /// <summary>Browses the collection by one, from the last round to the first and back.</summary>
    public void UpdateExploration(int newInt)
    {
        currentExploration = Algorithm.WrapAround(currentExploration + newInt, 1, ZombieKind.collected.Length);
    }

    /// <summary>Claims the 5 diamonds of the kind shown; its button is there only while they are unclaimed.</summary>
    public void ClaimButton()
    {
        View.ClaimButton.SceneObject.SetActive(false);
        // A claimed kind is no longer new.
        View.ExplorationNewText.SetActive(false);
        // Claimed before the diamonds come, so the one save of the payment holds both.
        Session.PlayerData.claimedExplorations.Add(currentExploration);
        View.StatusText.Value = "Collected";
        var icon = View.ClaimIcon.Transform.Position;
        Game.UpdateDiamond(ExplorationDiamonds, icon - new Vector3(ClaimCaptionOffset * Game.playerInterface.LocalScale.X, 0f, 0f));
    }

    protected override void Opened() => LoadExploration();

    private void Browse(int step)
    {
        UpdateExploration(step);
        LoadExploration();
    }
}
