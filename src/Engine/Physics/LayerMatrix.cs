namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// Which layers' colliders can meet. Every pair meets until the game says otherwise; a pair that does not meet
/// is never tested, so its colliders report nothing to each other.
/// </summary>
public sealed class LayerMatrix
{
    /// <summary>The number of layers, numbered from 0.</summary>
    public const int LayerCount = 32;

    private readonly uint[] _meets = new uint[LayerCount];

    /// <summary>A matrix where every layer meets every layer.</summary>
    public LayerMatrix() => Array.Fill(_meets, uint.MaxValue);

    /// <summary>True when colliders on <paramref name="a"/> and <paramref name="b"/> are tested against each other.</summary>
    public bool Meet(int a, int b) => (_meets[Check(a)] & 1u << Check(b)) != 0;

    /// <summary>Lets colliders on <paramref name="a"/> and <paramref name="b"/> meet, or keeps them apart; both ways.</summary>
    public void Set(int a, int b, bool meet)
    {
        if (meet)
        {
            _meets[Check(a)] |= 1u << Check(b);
            _meets[b] |= 1u << a;
        }
        else
        {
            _meets[Check(a)] &= ~(1u << Check(b));
            _meets[b] &= ~(1u << a);
        }
    }

    internal static int Check(int layer) =>
        (uint)layer < LayerCount ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, $"Layers are numbered 0 to {LayerCount - 1}.");
}
