using System.Numerics;
using System.Reflection;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Run;
using static DeadlineDrive.Game.Tests.Run.FightRig;

namespace DeadlineDrive.Game.Tests.Run;

/// <summary>
/// Every asset the recycler hands out, used until each of its values is spoilt, put away and taken back: what a
/// fresh copy takes from its builder or sets up when it starts must be there again, so no value leaks from one life
/// into the next, whatever field a pooled component gains later.
/// </summary>
public class PooledCopyTests
{
    private const int SpoiltInt = 987_654;
    private const float SpoiltFloat = 98_765.5f;
    private const string SpoiltText = "spoilt";

    [Fact]
    public void EveryPooledCopyTakenBackHoldsNoValueOfItsLastLife()
    {
        using var game = new GameSandbox(p => p.currentLevel = 150);
        var m = game.Manager;
        game.StartRun();
        m.vehicle.fullHealth = 1e9f;
        m.vehicle.UpdateHealth(1e9f);
        // Every gun kind fights for a while, so the recycler holds the copies of everything a fight makes.
        foreach (string type in GunContent.types)
        {
            m.UpdateGun(GunContent.NameOf(type, GunContent.MaxLevel));
            game.Host.RunSeconds(4, Step);
        }
        var recycler = GameSession.Of(game.Host.World).recycler;
        var paths = recycler.Assets.Order(StringComparer.Ordinal).ToList();
        Assert.Contains(MissileContent.MachineBullet, paths);
        Assert.Contains(MissileContent.ElectricBolt, paths);
        Assert.Contains(paths, static p => p.StartsWith(ZombieAssets.Prefix, StringComparison.Ordinal));

        var leaks = new List<string>();
        foreach (string path in paths)
        {
            var prototype = AssetRegistry.Load(path);
            var used = recycler.Take(prototype);
            Spoil(used.Transform, used.Transform);
            recycler.Spend(used);
            var again = recycler.Take(prototype);
            if (!ReferenceEquals(used, again))
            {
                // A copy whose moves leave more than it can take back is destroyed instead of put away.
                Assert.True(used.IsDestroyed);
                continue;
            }
            var fresh = AssetRegistry.Instantiate(prototype);
            // The fresh copy starts in this frame, as the one taken back did when it was handed out.
            game.Host.RunFrame(0);
            Compare(path, again.Transform, fresh.Transform, again.Transform, fresh.Transform, leaks);
            recycler.Spend(again);
            fresh.Destroy();
        }

        Assert.True(leaks.Count == 0, string.Join(Environment.NewLine, leaks));
    }

    // Every number, text and switch of every component below the copy's root, set to what no asset holds; references
    // to things outside the copy are dropped.
    private static void Spoil(Transform copy, Transform root)
    {
        foreach (var component in copy.SceneObject.Components)
        {
            foreach (var field in MembersOf(component))
            {
                object? value = field.GetValue(component);
                object? spoilt = field.FieldType switch
                {
                    var t when t == typeof(float) => SpoiltFloat,
                    var t when t == typeof(int) => SpoiltInt,
                    var t when t == typeof(bool) => !(bool)value!,
                    var t when t == typeof(string) => SpoiltText,
                    var t when t == typeof(Vector3) => new Vector3(SpoiltFloat),
                    var t when t.IsEnum => Enum.ToObject(t, 77),
                    var t when IsSceneReference(t) && value is not null && !Within(value, root) => null,
                    _ => value,
                };
                field.SetValue(component, spoilt);
            }
        }
        for (int i = 0; i < copy.ChildCount; i++)
        {
            Spoil(copy.GetChild(i), root);
        }
    }

    private static void Compare(string path, Transform again, Transform fresh, Transform againRoot, Transform freshRoot, List<string> leaks)
    {
        var components = again.SceneObject.Components;
        for (int c = 0; c < components.Count; c++)
        {
            var mine = components[c];
            var theirs = fresh.SceneObject.Components[c];
            foreach (var field in MembersOf(mine))
            {
                object? a = field.GetValue(mine);
                object? b = field.GetValue(theirs);
                bool leaked = field.FieldType switch
                {
                    // Numbers may be drawn at random when a copy starts: only a spoilt one is a leak.
                    var t when t == typeof(float) => (float)a! == SpoiltFloat,
                    var t when t == typeof(int) => (int)a! == SpoiltInt,
                    var t when t == typeof(Vector3) => ((Vector3)a!).X == SpoiltFloat,
                    var t when t == typeof(string) => (string?)a == SpoiltText,
                    var t when t == typeof(bool) || t.IsEnum => !Equals(a, b),
                    var t when IsSceneReference(t) => !SameReference(a, b, againRoot, freshRoot),
                    _ => false,
                };
                if (leaked)
                {
                    leaks.Add($"{path}: {again.SceneObject.Name}/{mine.GetType().Name}.{field.Name} is {a ?? "null"}, a fresh copy has {b ?? "null"}");
                }
            }
        }
        for (int i = 0; i < again.ChildCount; i++)
        {
            Compare(path, again.GetChild(i), fresh.GetChild(i), againRoot, freshRoot, leaks);
        }
    }

    // A game component's own fields, below the engine's base; an engine component's settings, the properties game
    // code can set (its private fields keep the engine's own invariants).
    private static IEnumerable<Member> MembersOf(Component component)
    {
        for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            if (type.Namespace!.StartsWith("DeadlineDrive.Engine", StringComparison.Ordinal))
            {
                foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
                {
                    if (property.CanRead && property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0 && property.Name != nameof(Component.Enabled))
                    {
                        yield return new Member(property.Name, property.PropertyType, property.GetValue, property.SetValue);
                    }
                }
                continue;
            }
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsInitOnly || field.FieldType.IsValueType)
                {
                    yield return new Member(field.Name, field.FieldType, field.GetValue, field.SetValue);
                }
            }
        }
    }

    private sealed record Member(string Name, Type FieldType, Func<object?, object?> GetValue, Action<object?, object?> SetValue);

    private static bool IsSceneReference(Type type) =>
        typeof(Component).IsAssignableFrom(type) || type == typeof(SceneObject) || type == typeof(Transform);

    // Both null, both the same part of their own copy, or both the same thing outside.
    private static bool SameReference(object? a, object? b, Transform againRoot, Transform freshRoot)
    {
        if (a is null || b is null)
        {
            return a is null && b is null;
        }
        bool mine = Within(a, againRoot);
        return mine == Within(b, freshRoot) && (mine ? PathOf(a, againRoot) == PathOf(b, freshRoot) : ReferenceEquals(a, b));
    }

    private static Transform TransformOf(object o) => o switch
    {
        Component c => c.Transform,
        SceneObject s => s.Transform,
        _ => (Transform)o,
    };

    private static bool Within(object o, Transform root)
    {
        for (var t = TransformOf(o); t is not null; t = t.Parent)
        {
            if (t == root)
            {
                return true;
            }
        }
        return false;
    }

    private static string PathOf(object o, Transform root)
    {
        var names = new List<string>();
        for (var t = TransformOf(o); t != root; t = t.Parent!)
        {
            names.Add(t.GetSiblingIndex().ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return string.Join('/', names) + ":" + o.GetType().Name;
    }
}
