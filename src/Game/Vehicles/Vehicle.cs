/*
 * Each step samples the drag, burns nitro, straightens the car if needed and moves it towards a
 * lane target that the drag shifts. Hits arrive through Accident, which sets how long the car is
 * slowed and hands damage to UpdateHealth. That shows the matching damage stage, while the base
 * class calls Death once health reaches 0, and Death tells the controller the game is lost.
 * OnFirstRun must come before all of this, as it derives full health and the steering limit from
 * the session and the run.
 */
using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Menus;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Vehicles;

/// <summary>The player's car: drives up the road, steers by drag, burns nitro and dies when its health is gone.</summary>
internal sealed class Vehicle : Character
{
    // Interface units of drag per world unit of steering.
    private const float DragPerUnit = 81f;

    public int durability;
    public int speed;
    public int nitro;
    public float currentNitro;
    /// <summary>
    /// Seconds left at half forward speed.
    /// </summary>
    public float slowTime;
    private AudioSource audioSource = null!;
    private readonly List<SceneObject> damageEffect = [];
    private SceneObject nitroEffect = null!;
    private RotateTo rotateTo = null!;
    /// <summary>
    /// The last two touch samples in pixels; zero in both means no drag, so their difference moves
    /// nothing.
    /// </summary>
    private Vector3 previousPosition;
    private Vector3 currentPosition;
    private float xTarget;

    protected override void OnFirstRun()
    {
        int level = this.Session().PlayerData.durabilityLevel;
        // Durability 2 at level 3 gives 1.25 * 200 * 1.3 = 325. The base call copies this into the
        // current health, so it has to come first.
        fullHealth = (durability * 0.25f + 0.75f) * (durability * 100) * (level / 10f + 1f);
        base.OnFirstRun();
        audioSource = GetComponent<AudioSource>()!;
        foreach (var stage in Transform.Find("DamageEffect")!.Children)
        {
            damageEffect.Add(stage.SceneObject);
        }
        nitroEffect = Transform.Find("NitroEffect")!.SceneObject;
        rotateTo = GetComponent<RotateTo>()!;
        // Half the car's width comes off the limit, so its sides stay on the road, not just its
        // middle.
        maxXValue = this.Run().MaxXValue - 0.5f * GetComponent<BoxCollider>()!.Size.X;
    }

    protected override void OnStep()
    {
        var run = this.Run();
        // Sampled before the early return, so a dead car's drag is still cleared once the run
        // ends.
        SampleTouch(run.Ended);
        if (!run.Started || dead)
        {
            return;
        }
        float dt = Time.DeltaTime;
        BurnNitro(dt);
        float angle = ForwardAngle();
        if (angle > 45f)
        {
            rotateTo.Begin(Quaternion.Identity, angle / 360f);
        }
        // Pixels per unit follow the interface's scale, which changes with the window.
        float xFactor = this.Controller().playerInterface.LocalScale.X * DragPerUnit;
        xTarget = Math.Clamp(xTarget + (currentPosition.X - previousPosition.X) / xFactor, -maxXValue, maxXValue);
        float gap = xTarget - Transform.Position.X;
        // Sideways speed grows with the gap up to 20: a gap of 0.1 gives 6 units a second, and
        // from a third of a unit the cap holds.
        float lateral = (gap > 0f ? 1f : -1f) * MathF.Min(MathF.Abs(gap * 60f), 20f);
        float forwardSpeed = slowTime > 0f ? 5f : 10f;
        Transform.Position += Math.Clamp(dt, 0f, 1f) * (Transform.Forward * forwardSpeed + Vector3.UnitX * lateral);
        if (slowTime > 0f)
        {
            slowTime -= dt;
        }
    }

    /// <summary>Adds <paramref name="newNitro"/> seconds of nitro (negative to burn); switching it on starts the sound from its beginning.</summary>
    public void UpdateNitro(float newNitro)
    {
        // BurnNitro calls this only while nitro is above 0, so only a refill from empty restarts
        // the sound.
        if (currentNitro <= 0f)
        {
            audioSource.Time = 0f;
            audioSource.Play();
            audioSource.SetScheduledEndTime(GameAudio.DspTime + GameRandom.Range(2.15f, audioSource.Clip!.Length));
        }
        currentNitro += newNitro;
    }

    /// <summary>A barrier was hit: damage 0 only slows, anything else hurts and slows by the damage.</summary>
    public void Accident(float newDamage)
    {
        if (newDamage == 0f)
        {
            slowTime = 0.05f / durability;
            return;
        }
        UpdateHealth(-newDamage);
        // At durability 2, 50 damage slows for 0.25 seconds, replacing any time left from an
        // earlier hit.
        slowTime = newDamage / (durability * 100);
    }

    public override void UpdateHealth(float newHealth)
    {
        if (dead)
        {
            return;
        }
        base.UpdateHealth(newHealth);
        foreach (var stage in damageEffect)
        {
            stage.SetActive(false);
        }
        // Full health gives -1 and shows no stage, half gives 1.5 and shows stage 1, and 0 or less
        // is capped at stage 4, so DamageEffect needs five children.
        float stageIndex = currentHealth / fullHealth / -0.2f + 4f;
        if (stageIndex >= 0f)
        {
            damageEffect[(int)MathF.Min(4f, stageIndex)].SetActive(true);
        }
    }

    public override void Death()
    {
        // Keeps a second call from reporting the loss again.
        if (dead)
        {
            return;
        }
        base.Death();
        this.Controller().LoseGame();
    }

    // A drag steers only when it began on the game area; an ended run holds the lane.
    private void SampleTouch(bool ended)
    {
        if (ended)
        {
            previousPosition = Vector3.Zero;
            currentPosition = Vector3.Zero;
            return;
        }
        if (GameInput.TouchCount == 0)
        {
            return;
        }
        var touch = GameInput.GetTouch(0);
        if (touch.Phase == TouchPhase.Began && this.Controller().Screens.Top.Layer == ScreenLayer.Game && !InterfaceRaycast.IsOverElement(touch.Position))
        {
            currentPosition = new Vector3(touch.Position, 0f);
        }
        if (touch.Phase == TouchPhase.Ended)
        {
            previousPosition = Vector3.Zero;
            currentPosition = Vector3.Zero;
        }
        if (currentPosition != Vector3.Zero)
        {
            // The first sample of a drag makes both points equal, so the car does not jump to the
            // finger.
            previousPosition = currentPosition;
            currentPosition = new Vector3(touch.Position, 0f);
        }
    }

    private void BurnNitro(float dt)
    {
        if (currentNitro > 0f)
        {
            nitroEffect.SetActive(true);
            UpdateNitro(-dt);
            if (!audioSource.IsPlaying)
            {
                // While nitro lasts, the sound repeats from partway in, skipping its opening.
                float start = GameRandom.Range(1.75f, 1.85f);
                audioSource.Time = start;
                audioSource.Play();
                audioSource.SetScheduledEndTime(GameAudio.DspTime + GameRandom.Range(0.4f, audioSource.Clip!.Length - start));
            }
            return;
        }
        nitroEffect.SetActive(false);
        audioSource.Stop();
    }

    private float ForwardAngle()
    {
        float cos = Vector3.Dot(Vector3.Normalize(Transform.Forward), Vector3.UnitZ);
        // Rounding can push the cosine just past 1, where Acos would return NaN.
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * (180f / MathF.PI);
    }
}
