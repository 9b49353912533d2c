using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Hosting;

namespace DeadlineDrive.Game.Progress;

/// <summary>Small helpers the whole game shares: level mapping, counter texts, vector flattening, shuffles.</summary>
internal static class Algorithm
{
    /// <summary>The level whose content a level plays: 1 to 150 as they are, above that 101 to 150 over again.</summary>
    public static int CorrectLevel(int newLevel)
    {
        if (newLevel < 151)
        {
            return newLevel;
        }
        int rest = newLevel % 50;
        return rest == 0 ? 150 : 100 + rest;
    }

    /// <summary>The other leg of a right triangle; not a number when the edge is longer than the hypotenuse.</summary>
    public static float Edge(float newHypotenuse, float newEdge) =>
        MathF.Sqrt(newHypotenuse * newHypotenuse - newEdge * newEdge);

    /// <summary>A counter's text, cut (never rounded) to one decimal: 999, 1.1K, 999.9K, 1.2M.</summary>
    public static string AbbreviationOfNumber(int newNumber)
    {
        if (newNumber >= 1_000_000)
        {
            return Abbreviation(newNumber / 1_000_000, newNumber / 100_000 % 10, "M");
        }
        if (newNumber < 1000)
        {
            return newNumber.ToString(CultureInfo.InvariantCulture);
        }
        return Abbreviation(newNumber / 1000, newNumber / 100 % 10, "K");
    }

    public static Vector3 RemoveX(Vector3 newVector3) => new(0f, newVector3.Y, newVector3.Z);

    public static Vector3 RemoveY(Vector3 newVector3) => new(newVector3.X, 0f, newVector3.Z);

    public static Vector3 RemoveZ(Vector3 newVector3) => new(newVector3.X, newVector3.Y, 0f);

    public static Vector3 RemoveXZ(Vector3 newVector3) => new(0f, newVector3.Y, 0f);

    public static Vector3 RemoveYZ(Vector3 newVector3) => new(newVector3.X, 0f, 0f);

    /// <summary>Shuffles the list in place by swapping each position with one drawn from the whole list.</summary>
    // Deliberately not Fisher–Yates: every position draws over the whole list, as the game always has.
    public static void Mix<T>(List<T> newList)
    {
        for (int i = 0; i < newList.Count; i++)
        {
            int j = GameRandom.Range(0, newList.Count);
            (newList[i], newList[j]) = (newList[j], newList[i]);
        }
    }

    /// <summary>The largest element within [min, max]; −1 when there is none.</summary>
    /// <summary>
    /// <paramref name="newNumber"/> moved one step past either end of [<paramref name="min"/>, <paramref name="max"/>]
    /// comes round to the other end; any other number is kept. The menus' arrows browse with it.
    /// </summary>
    public static int WrapAround(int newNumber, int min, int max) =>
        newNumber == min - 1 ? max : newNumber == max + 1 ? min : newNumber;

    public static int MaxNumberInRange(List<int> newList, int min, int max)
    {
        int result = -1;
        bool found = false;
        foreach (int number in newList)
        {
            if (number >= min && number <= max && (!found || number > result))
            {
                result = number;
                found = true;
            }
        }
        return result;
    }

    /// <summary>The sum, held at the ends of the int range instead of wrapping round: a balance never turns negative by growing.</summary>
    public static int AddCapped(int newNumber, int newAmount) =>
        (int)Math.Clamp((long)newNumber + newAmount, int.MinValue, int.MaxValue);

    private static string Abbreviation(int whole, int tenth, string unit) =>
        tenth == 0
            ? string.Create(CultureInfo.InvariantCulture, $"{whole}{unit}")
            : string.Create(CultureInfo.InvariantCulture, $"{whole}.{tenth}{unit}");
}
