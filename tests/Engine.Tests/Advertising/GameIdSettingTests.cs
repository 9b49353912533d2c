using DeadlineDrive.Engine.Advertising;

namespace DeadlineDrive.Engine.Tests.Advertising;

public class GameIdSettingTests
{
    [Theory]
    [InlineData(null, null, GameIdSetting.Default)]
    [InlineData(null, "", GameIdSetting.Default)]
    [InlineData(null, "7654321", "7654321")]
    [InlineData("1112223", "7654321", "1112223")]
    public void TheCommandLineWinsOverTheEnvironmentWhichWinsOverTheDefault(string? commandLine, string? environment, string expected)
    {
        Assert.Equal(expected, GameIdSetting.Resolve(commandLine, environment));
    }

    [Theory]
    [InlineData("123456", null)]
    [InlineData("12345678", null)]
    [InlineData("12a4567", null)]
    [InlineData(null, "９８７６５４３")]
    public void AMalformedIdIsRefusedWithoutRepeatingIt(string? commandLine, string? environment)
    {
        var error = Assert.Throws<ArgumentException>(() => GameIdSetting.Resolve(commandLine, environment));

        Assert.DoesNotContain((commandLine ?? environment)!, error.Message);
        Assert.Contains("7 decimal digits", error.Message);
    }

    [Fact]
    public void TheDefaultIsSevenDigits()
    {
        Assert.True(GameIdSetting.IsValid(GameIdSetting.Default));
    }
}
