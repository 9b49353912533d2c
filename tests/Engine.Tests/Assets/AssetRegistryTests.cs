/*
 * Checks that the asset registry tells a shared prototype apart from the copies made for a scene,
 * and that plain resources are built once. The constructor registers a crate with a child lid, and
 * its builder counts its own runs in _builds while a probe on the crate writes callbacks to _log.
 * Each test then loads or instantiates through the static registry, runs frames on _host and reads
 * those two records.
 */
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Tests.Scene;

namespace DeadlineDrive.Engine.Tests.Assets;

public class AssetRegistryTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this count and the log start empty
    /// every time.
    /// </summary>
    private int _builds;

    public AssetRegistryTests()
    {
        // Registering again replaces the builder and forgets the old prototype, so each test starts clean.
        AssetRegistry.Register("Things/Crate1", () =>
        {
            _builds++;
            var crate = new SceneObject("Crate") { Layer = 4 };
            Probe.On(crate, _log, "crate");
            var lid = new SceneObject("Lid");
            lid.Transform.SetParent(crate.Transform);
            lid.Transform.LocalPosition = new System.Numerics.Vector3(0, 1, 0);
            return crate;
        });
    }

    /// <summary>
    /// Two frames are run so that a prototype wrongly placed in the world would show up in the log.
    /// The layer of 4 shows that the typed Load reaches a component on the built crate.
    /// </summary>
    [Fact]
    public void LoadGivesOneCachedPrototypeThatNeverRuns()
    {
        var first = AssetRegistry.Load("Things/Crate1");
        var second = AssetRegistry.Load("Things/Crate1");
        _host.RunFrames(2);

        Assert.Same(first, second);
        Assert.Equal(1, _builds);
        Assert.Null(first.World);
        Assert.DoesNotContain(first.Transform, _host.World.Roots);
        Assert.Empty(_log);
        Assert.Equal(4, AssetRegistry.Load<Probe>("Things/Crate1").SceneObject.Layer);
    }

    [Fact]
    public void InstantiateBuildsFreshCopiesIntoTheScene()
    {
        var parent = _host.World.Add(new SceneObject("Level"));
        parent.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, 50);
        var prototype = AssetRegistry.Load("Things/Crate1");

        var a = AssetRegistry.Instantiate("Things/Crate1");
        var b = AssetRegistry.Instantiate(prototype, parent.Transform);
        _host.RunFrame(0.02);

        Assert.NotSame(a, b);
        Assert.NotSame(prototype, a);
        // One build for the prototype and one for each copy: passing the prototype to Instantiate
        // runs the builder again.
        Assert.Equal(3, _builds);
        Assert.Contains(a.Transform, _host.World.Roots);
        Assert.Same(parent.Transform, b.Transform.Parent);
        // The level stands at z = 50, the crate at its origin and the lid one unit up, which gives
        // (0, 1, 50).
        Approx.Equal(new System.Numerics.Vector3(0, 1, 50), b.Transform.Find("Lid")!.Position);
        Assert.Equal("Things/Crate1", b.AssetPath);
        // Each phase runs over both copies before the next phase starts. The frame of 0.02 seconds
        // holds exactly one step, and the prototype adds no entries.
        Assert.Equal(["crate:first", "crate:first", "crate:step", "crate:step", "crate:frame", "crate:frame"], _log);
        Assert.Null(prototype.World);
    }

    [Fact]
    public void MissingPathsFailWithThePathInTheMessage()
    {
        Assert.Contains("'Things/Nothing7'", Assert.Throws<KeyNotFoundException>(() => AssetRegistry.Load("Things/Nothing7")).Message);
        Assert.Contains("'Things/Nothing8'", Assert.Throws<KeyNotFoundException>(() => AssetRegistry.Instantiate("Things/Nothing8")).Message);
        Assert.Contains("'Sounds/None'", Assert.Throws<KeyNotFoundException>(() => AssetRegistry.LoadResource<string>("Sounds/None")).Message);
        // The path exists here but the crate has no match for the type asked for, so the exception
        // type differs from that of a missing path.
        Assert.Contains("Things/Crate1", Assert.Throws<InvalidOperationException>(() => AssetRegistry.Load<Transform>("Things/Crate1")).Message);
        Assert.False(AssetRegistry.Contains("Things/Nothing7"));
    }

    [Fact]
    public void ResourcesAreBuiltOnceAndCheckedForType()
    {
        int built = 0;
        AssetRegistry.RegisterResource("Tests/Dark", () => new List<int> { ++built });

        Assert.Same(AssetRegistry.LoadResource<List<int>>("Tests/Dark"), AssetRegistry.LoadResource<List<int>>("Tests/Dark"));
        Assert.Equal(1, built);
        var error = Assert.Throws<InvalidCastException>(() => AssetRegistry.LoadResource<string>("Tests/Dark"));
        Assert.Contains("Tests/Dark", error.Message);
    }

    [Fact]
    public void SharedResourcesBuiltAheadAreBuiltOnceAndHandedToEveryWorld()
    {
        int built = 0;
        // A path of this test's own: shared resources live as long as the process.
        string path = "Tests/Shared/" + Guid.NewGuid();
        // Interlocked keeps the count right whichever thread runs the builder.
        AssetRegistry.RegisterShared(path, () => new List<int> { Interlocked.Increment(ref built) });

        AssetLibrary.BuildShared();
        var first = AssetRegistry.LoadResource<List<int>>(path);
        // The new host makes another world current, so the load below shows that the list is not
        // tied to the first one. Registering the path again must not replace what is already
        // built.
        _ = new HeadlessHost();
        AssetRegistry.RegisterShared(path, () => new List<int> { Interlocked.Increment(ref built) });

        Assert.Same(first, AssetRegistry.LoadResource<List<int>>(path));
        Assert.Equal(1, built);
    }
}
