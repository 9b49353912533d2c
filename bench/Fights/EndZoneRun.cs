using System.Numerics;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Pickups;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Bench.Fights;

/// <summary>
/// The busiest moment of level 150: its fight (see <see cref="LevelFight"/>) carried on to the end zone. The car,
/// its chasing quota and the camera move on together to just before the escape gate, and a finger on the screen
/// steers the car through the bonus zombies one after another, so each hit flings one and shows its label.
/// </summary>
internal static class EndZoneRun
{
    // Where the car stands when the measuring starts: a few units before the escape gate.
    private const float BeforeGate = 4f;

    public static GameplayManager Start(Action runFrame, bool highGraphic)
    {
        var game = LevelFight.Start(runFrame, 150, highGraphic);
        var gates = new List<EscapeTrigger>();
        World.Current.FindComponents(gates);
        var shift = new Vector3(0f, 0f, gates[0].Transform.Position.Z - BeforeGate - game.vehicle.Transform.Position.Z);
        game.vehicle.Transform.Position += shift;
        game.cameraContainer.Position += shift;
        foreach (var zombie in game.zombies)
        {
            zombie.Transform.Position += shift;
        }
        World.Current.Add(new SceneObject("BenchFinger")).AddComponent(new BonusSteering { Game = game });
        return game;
    }

    /// <summary>Holds a touch down and drags it so that the car heads for the nearest bonus zombie ahead that it has not hit.</summary>
    private sealed class BonusSteering : Component
    {
        // Far above the mouse (touch 0) and the window's touch points.
        private const int FingerId = 40;

        // Interface units of drag per world unit of steering, as the car reads a drag.
        private const float DragPerUnit = 81f;

        public GameplayManager Game { get; init; } = null!;
        private readonly List<ZombieReward> _bonus = [];
        private Vector2 _pressedAt;
        private float _carAtPress;
        private bool _down;

        protected override void OnFrame()
        {
            var car = Game.vehicle.Transform.Position;
            if (!_down)
            {
                _pressedAt = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.3f);
                _carAtPress = car.X;
                World.Current.Input.Press(FingerId, _pressedAt);
                _down = true;
                return;
            }
            float target = car.X;
            float nearest = float.MaxValue;
            _bonus.Clear();
            World.Current.FindComponents(_bonus);
            foreach (var zombie in _bonus)
            {
                var at = zombie.Transform.Position;
                float ahead = at.Z - car.Z;
                if (ahead > 0.5f && ahead < nearest && zombie.GetComponent<RigidBody>() is not null)
                {
                    nearest = ahead;
                    target = at.X;
                }
            }
            float perUnit = Game.playerInterface.LocalScale.X * DragPerUnit;
            World.Current.Input.Move(FingerId, _pressedAt + new Vector2((target - _carAtPress) * perUnit, 0f));
        }
    }
}
