/*
 * Checks how GameIdSetting.Resolve picks a game ID from the command line, the environment or a
 * default, and how it refuses a malformed one.
 */
using DeadlineDrive.Engine.Advertising;

namespace DeadlineDrive.Engine.Tests.Advertising;

public class GameIdSettingTests
{
    private const string Variable = "SOME_GAME_ID";
    private const string Default = "1000001";

    /// <summary>
    /// The first source that supplies an ID wins: with 1112223 on the command line and 7654321 in
    /// the environment, the result is 1112223.
    /// </summary>
    [Theory]
    [InlineData(null, null, Default)]
    [InlineData(null, "", Default)]
    [InlineData(null, "7654321", "7654321")]
    [InlineData("1112223", "7654321", "1112223")]
    public void TheCommandLineWinsOverTheEnvironmentWhichWinsOverTheDefault(string? commandLine, string? environment, string expected)
    {
        Assert.Equal(expected, GameIdSetting.Resolve(commandLine, environment, Variable, Default));
    }

    /// <summary>
    /// The rows have six digits, eight digits, a letter among seven characters, and seven
    /// full-width digits. The last are decimal digits in Unicode, so a check with char.IsDigit
    /// would let them through.
    /// </summary>
    [Theory]
    [InlineData("123456", null, "the command line")]
    [InlineData("12345678", null, "the command line")]
    [InlineData("12a4567", null, "the command line")]
    [InlineData(null, "９８７６５４３", "the environment variable " + Variable)]
    public void AMalformedIdIsRefusedNamingItsSourceWithoutRepeatingIt(string? commandLine, string? environment, string source)
    {
        var error = Assert.Throws<ArgumentException>(() => GameIdSetting.Resolve(commandLine, environment, Variable, Default));

        Assert.DoesNotContain((commandLine ?? environment)!, error.Message);
        Assert.Contains("7 decimal digits", error.Message);
        Assert.Contains(source, error.Message);
    }
}
