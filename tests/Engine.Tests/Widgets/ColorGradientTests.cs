using Dunmarrow.Engine.Widgets;

namespace Dunmarrow.Engine.Tests.Widgets;

public sealed class ColorGradientTests
{
    private static readonly ColorGradient ThreeKeys = new(
        [new GradientColorKey(Rgba.FromHex("#0000FF"), 1f), new GradientColorKey(Rgba.FromHex("#FF0000"), 0.25f), new GradientColorKey(Rgba.FromHex("#00FF00"), 0.5f)],
        [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.8f)]);

    [Theory]
    [InlineData(-3f, "#FF000000")]
    [InlineData(0f, "#FF000000")]
    [InlineData(0.25f, "#FF000050")]
    [InlineData(0.375f, "#80800078")]
    [InlineData(0.75f, "#008080EF")]
    [InlineData(0.9f, "#0033CCFF")]
    [InlineData(1f, "#0000FFFF")]
    [InlineData(7f, "#0000FFFF")]
    [InlineData(float.NaN, "#FF000000")]
    public void Evaluate_IsStraightBetweenKeysAndHeldOutsideThem(float t, string expected)
    {
        Assert.Equal(expected, ThreeKeys.Evaluate(t).ToHex());
    }

    [Fact]
    public void WithoutKeys_TheGradientIsOpaqueWhite()
    {
        var empty = new ColorGradient([], []);

        Assert.Equal(Rgba.White, empty.Evaluate(0.3f));
        Assert.Equal(Rgba.White, new ColorGradient([new GradientColorKey(Rgba.White, 0.5f)]).Evaluate(0.9f));
    }

    [Fact]
    public void Between_RunsFromOneColourToTheOtherOpacityIncluded()
    {
        var fade = ColorGradient.Between(Rgba.Black, Rgba.White.WithAlpha(0));

        Assert.Equal("#80808080", fade.Evaluate(0.5f).ToHex());
    }

    [Fact]
    public void AKeyAtAnEndlessPosition_IsRefused() =>
        Assert.Throws<ArgumentException>(() => new ColorGradient([new GradientColorKey(Rgba.White, float.PositiveInfinity)]));
}
