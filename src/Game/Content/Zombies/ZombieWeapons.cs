using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Hazards;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// The colliders a zombie strikes with, listed in its <see cref="Zombie.weapons"/> and switched off until a strike:
/// a claw or fist in each hand (left first, for the kinds that strike with one after the other), the giant's
/// fists and shockwave, and for the ranged tank the fifteen missiles it can show in its hand, hidden.
/// The spitting and hovering kinds launch missiles instead and carry none.
/// </summary>
internal static class ZombieWeapons
{
    public static void Add(SceneObject root, Zombie zombie, ZombieKind kind, SkinnedMeshRenderer body, float strike)
    {
        if (kind == ZombieKind.venom || kind == ZombieKind.genius)
        {
            return;
        }
        var left = body.Bones[ZombieRig.LeftArm].FindChild(ZombieRig.LeftHandName)!;
        var right = body.Bones[ZombieRig.RightArm].FindChild(ZombieRig.RightHandName)!;
        if (kind == ZombieKind.rangedTank)
        {
            AddHandMissiles(right, zombie);
            return;
        }
        bool fists = kind == ZombieKind.tank || kind == ZombieKind.giant;
        string name = fists ? "Fist" : "Claw";
        var size = new Vector3(kind.build.limb * 2.5f, kind.build.armLength * 0.5f, kind.build.limb * 3f);
        AddWeapon(zombie, Weapon(left, "Left" + name), Vector3.Zero, size, strike);
        AddWeapon(zombie, Weapon(right, "Right" + name), Vector3.Zero, size, strike);
        if (kind == ZombieKind.giant)
        {
            // The smash shakes the road in front of it.
            AddWeapon(zombie, Weapon(root.Transform, "Shockwave"), new Vector3(0f, 0.3f, 2.5f), new Vector3(4f, 0.6f, 3f), strike);
        }
    }

    // A switched-off striking box that hurts the vehicle by one blow each time it reaches it, with its thud.
    private static void AddWeapon(Zombie zombie, SceneObject owner, Vector3 center, Vector3 size, float strike)
    {
        zombie.weapons.Add(ZombieAssets.AddTrigger(owner, center, size, on: false));
        var blow = owner.AddComponent<Damage>();
        blow.damage = strike;
        blow.layer = Layers.Vehicle;
        var thud = owner.AddComponent<AudioSource>();
        thud.Clip = AssetRegistry.LoadResource<AudioClip>(Sounds.Hit);
        thud.Volume = 0.3f;
    }

    // In groups of three per level tier; the throw shows one and hides it again.
    private static void AddHandMissiles(Transform hand, Zombie zombie)
    {
        var material = AssetRegistry.LoadResource<Material>(Materials.ColorPath);
        for (int i = 0; i < ZombieProps.HandMissileCount; i++)
        {
            var missile = Weapon(hand, "Missile" + (i + 1));
            var renderer = missile.AddComponent<MeshRenderer>();
            renderer.Mesh = ZombieProps.HandMissile(i);
            renderer.SharedMaterial = material;
            var sphere = missile.AddComponent<SphereCollider>();
            sphere.IsTrigger = true;
            sphere.Radius = 0.3f;
            sphere.Enabled = false;
            missile.SetActive(false);
            zombie.weapons.Add(sphere);
        }
    }

    private static SceneObject Weapon(Transform parent, string name)
    {
        var weapon = parent.SceneObject.AddChild(name);
        weapon.Layer = Layers.ZombieReach;
        return weapon;
    }
}
