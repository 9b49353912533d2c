using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Guns;
using DeadlineDrive.Game.Hazards;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Run;

/// <summary>
/// The spent copies of the assets a fight makes many times a second (bullets, blobs, bolts, flashes, sparks,
/// labels, blasts and the zombies' missiles), kept switched off under one hidden object of the world and handed out
/// again, so a fight makes no garbage once enough copies exist. A copy handed out again first takes back its asset's
/// transforms, hits, fuses, lives, sounds and texts, as a fresh copy would have them; its user starts its tweens
/// anew, as on a fresh copy. Spawned zombies come back the same way, their bodies, animations and switches as the
/// asset has them, and start their chase as a fresh zombie does.
/// </summary>
internal sealed class Recycler
{
    private readonly Dictionary<string, Stack<SceneObject>> spent = [];
    // Copies made of each asset: its stack holds that many from the start, so putting them all away never grows it.
    private readonly Dictionary<string, int> madeOf = [];
    private readonly HashSet<SceneObject> made = [];
    private readonly Predicate<SceneObject> forget;
    private SceneObject? store;

    public Recycler() => forget = Forget;

    /// <summary>The current world's recycler.</summary>
    public static Recycler Current => GameSession.Current.recycler;

    /// <summary>A copy of the asset <paramref name="prototype"/> was loaded from, under <paramref name="parent"/> or as a root.</summary>
    public SceneObject Take(SceneObject prototype, Transform? parent = null)
    {
        if (spent.TryGetValue(prototype.AssetPath!, out var copies))
        {
            while (copies.Count > 0)
            {
                var copy = copies.Pop();
                if (copy.IsDestroyed)
                {
                    if (made.Remove(copy))
                    {
                        Forget(copy);
                    }
                    continue;
                }
                Reset(copy.Transform, prototype.Transform);
                copy.Transform.SetParent(parent, keepWorld: false);
                copy.SetActive(true);
                Wake(copy, prototype);
                return copy;
            }
        }
        // Copies destroyed in use (with their gun, or by a level build) are forgotten whenever a new one is made.
        made.RemoveWhere(forget);
        var fresh = AssetRegistry.Instantiate(prototype, parent);
        made.Add(fresh);
        string path = prototype.AssetPath!;
        int count = madeOf.GetValueOrDefault(path) + 1;
        madeOf[path] = count;
        StackOf(path).EnsureCapacity(count);
        return fresh;
    }

    /// <summary>
    /// Puts a copy made here away for its next use, a zombie's burn or frost taken off first; anything else is
    /// destroyed, and so is a copy that has gained or lost a part in use, which could not be handed out as its asset is.
    /// </summary>
    public void Spend(SceneObject copy)
    {
        while (copy.GetComponent<StackedDamage>() is { } status)
        {
            status.TakeOff();
        }
        if (!made.Contains(copy) || !copy.IsDestroyed && !SameParts(copy.Transform, AssetRegistry.Load(copy.AssetPath!).Transform))
        {
            copy.Destroy();
            return;
        }
        if (copy.IsDestroyed || !copy.ActiveSelf)
        {
            return;
        }
        if (!store.Exists())
        {
            store = new SceneObject("Recycled");
            store.SetActive(false);
            World.Current.Add(store);
        }
        copy.SetActive(false);
        copy.Transform.SetParent(store!.Transform, keepWorld: false);
        StackOf(copy.AssetPath!).Push(copy);
    }

    private bool Forget(SceneObject copy)
    {
        if (!copy.IsDestroyed)
        {
            return false;
        }
        madeOf[copy.AssetPath!]--;
        return true;
    }

    private Stack<SceneObject> StackOf(string path)
    {
        if (!spent.TryGetValue(path, out var copies))
        {
            copies = new Stack<SceneObject>();
            spent[path] = copies;
        }
        return copies;
    }

    private static bool SameParts(Transform copy, Transform asset)
    {
        if (copy.ChildCount != asset.ChildCount || copy.SceneObject.Components.Count != asset.SceneObject.Components.Count)
        {
            return false;
        }
        for (int i = 0; i < copy.ChildCount; i++)
        {
            if (!SameParts(copy.GetChild(i), asset.GetChild(i)))
            {
                return false;
            }
        }
        return true;
    }

    // Copy and asset come from one builder, so their children and components stand in the same order.
    private static void Reset(Transform copy, Transform asset)
    {
        copy.LocalPosition = asset.LocalPosition;
        copy.LocalRotation = asset.LocalRotation;
        copy.LocalScale = asset.LocalScale;
        var components = copy.SceneObject.Components;
        var original = asset.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].Enabled = original[i].Enabled;
            switch (components[i])
            {
                case Damage hit:
                    hit.damage = ((Damage)original[i]).damage;
                    break;
                case Stack stack:
                    var blob = (Stack)original[i];
                    stack.damage = blob.damage;
                    stack.volume = blob.volume;
                    if (stack is FireStack fire)
                    {
                        fire.size = ((FireStack)blob).size;
                    }
                    break;
                case ElectricDamage bolt:
                    bolt.damage = ((ElectricDamage)original[i]).damage;
                    break;
                case DestroyWithTime life:
                    life.time = ((DestroyWithTime)original[i]).time;
                    break;
                case Missile missile:
                    var fresh = (Missile)original[i];
                    missile.damage = fresh.damage;
                    missile.time = fresh.time;
                    break;
                case AudioSource sound:
                    var was = (AudioSource)original[i];
                    sound.Stop();
                    sound.Clip = was.Clip;
                    sound.Volume = was.Volume;
                    sound.Time = 0f;
                    break;
                case Text text:
                    var shown = (Text)original[i];
                    text.Value = shown.Value;
                    text.Color = shown.Color;
                    break;
                case RigidBody body:
                    var still = (RigidBody)original[i];
                    body.Velocity = Vector3.Zero;
                    body.AngularVelocity = Vector3.Zero;
                    body.UseGravity = still.UseGravity;
                    body.Constraints = still.Constraints;
                    break;
                case Animator animator:
                    animator.Restart();
                    animator.Speed = ((Animator)original[i]).Speed;
                    break;
            }
        }
        for (int i = 0; i < copy.ChildCount; i++)
        {
            var child = copy.GetChild(i);
            Reset(child, asset.GetChild(i));
            child.SceneObject.SetActive(asset.GetChild(i).SceneObject.ActiveSelf);
        }
    }

    // What a fresh copy does when it first runs: its sound starts, an explosion scatters its pieces, a bolt starts
    // its chain, a bomb's blast opens its reach and a zombie its chase.
    private static void Wake(SceneObject copy, SceneObject prototype)
    {
        var components = copy.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case AudioSource { PlayOnAwake: true } sound:
                    sound.Play();
                    break;
                case ExplosionEffect blast:
                    blast.Scatter();
                    break;
                case SphereCollider { Sweeps: true } ball:
                    ball.ForgetWay();
                    break;
                case ElectricDamage bolt:
                    bolt.Rewind();
                    break;
                case BlastReach reach:
                    reach.Rewind();
                    break;
                case Zombie zombie:
                    zombie.Renew((Zombie)prototype.Components[i]);
                    break;
            }
        }
    }
}
