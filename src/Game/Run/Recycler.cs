using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Guns;
using DeadlineDrive.Game.Vehicles;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Run;

/// <summary>
/// The game's pool of spent copies of the assets a fight makes many times a second (bullets, blobs, bolts, flashes,
/// sparks, labels, blasts, the zombies' missiles and spawned zombies): see <see cref="AssetPool"/>, which hands each
/// copy out again as a fresh copy would be. A zombie's burn or frost comes off before it is put away.
/// </summary>
internal sealed class Recycler
{
    private readonly AssetPool pool = new();
    /// <summary>A copy of the asset <paramref name="prototype"/> was loaded from, under <paramref name="parent"/> or as a root.</summary>
    public SceneObject Take(SceneObject prototype, Transform? parent = null) => pool.Take(prototype, parent);

    /// <summary>Makes and puts away copies of <paramref name="prototype"/>'s asset until <paramref name="count"/> exist (see <see cref="AssetPool.Stock"/>).</summary>
    public void Stock(SceneObject prototype, int count) => pool.Stock(prototype, count);

    /// <summary>
    /// Puts a copy made here away for its next use (see <see cref="AssetPool.Spend"/>), a zombie's burn or frost taken
    /// off first; a gun, or a zombie whose moves leave more than it can take back, is destroyed instead.
    /// </summary>
    public void Spend(SceneObject copy)
    {
        // A gun is handed out only as stocked: its clock and effects are not taken back.
        if (copy.GetComponent<Zombie>() is { Renewable: false } || copy.GetComponent<Gun>() is not null)
        {
            copy.Destroy();
            return;
        }
        if (copy.GetComponent<Character>() is { } character)
        {
            while (StackedDamage.On<StackedDamage>(character) is { } status)
            {
                status.TakeOff();
            }
        }
        pool.Spend(copy);
    }

    /// <summary>
    /// Fits what the world keeps to a level just built: of the zombies, their models and the barriers, only those the
    /// build loaded keep their prototypes and spent copies; of every other asset no more copies are kept than were out
    /// at once in the last run.
    /// </summary>
    public void Fit(AssetLibrary assets)
    {
        pool.Fit(path => !LevelBound(path) || assets.LoadedSinceMark(path));
        assets.LetGoUnloaded(levelBound);
    }

    private static readonly Func<string, bool> levelBound = LevelBound;

    private static bool LevelBound(string path) =>
        path.StartsWith(ZombieAssets.Prefix, StringComparison.Ordinal)
        || path.StartsWith(ZombieModels.Prefix, StringComparison.Ordinal)
        || path.StartsWith(BarrierContent.Prefix, StringComparison.Ordinal);

    /// <summary>The paths of the assets copies were handed out of.</summary>
    public IReadOnlyCollection<string> Assets => pool.Assets;

    /// <summary>How many spent copies of <paramref name="path"/> wait to be handed out again.</summary>
    public int SpentCount(string path) => pool.SpentCount(path);
}
