using Pugshift.Engine.Narrative.Values;

namespace Pugshift.Engine.Tests.Narrative;

/// <summary>Floats print as the reference runtime (JavaScript) prints them, also where .NET switches to exponents.</summary>
public sealed class NumberTextTests
{
    [Theory]
    [InlineData(1e21, "1e+21")]
    [InlineData(1.5e-7, "1.5e-7")]
    [InlineData(0.000001, "0.000001")]
    [InlineData(1e16, "10000000000000000")]
    [InlineData(123456789012345680000.0, "123456789012345680000")]
    [InlineData(1.5e300, "1.5e+300")]
    [InlineData(-2.5e-10, "-2.5e-10")]
    [InlineData(1234.5678, "1234.5678")]
    [InlineData(1000000000000000.5, "1000000000000000.5")]
    [InlineData(3.0, "3")]
    public void Formats_like_javascript(double value, string expected) => Assert.Equal(expected, NumberText.Format(value));
}
