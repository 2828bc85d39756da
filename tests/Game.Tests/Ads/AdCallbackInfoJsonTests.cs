/*
 * Compares the hand-written AdCallbackInfo.ToJson with System.Text.Json, which serves as the
 * reference. The comparison is on exact text, so a different field order or escape fails even when
 * the JSON means the same.
 */
using System.Text.Json;

namespace ReefRush.Tests.Ads;

public sealed class AdCallbackInfoJsonTests
{
    private static readonly JsonSerializerOptions CamelCase = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    // The log lines keep the text the general serializer wrote: the same names, order and escapes.
    [Theory]
    [InlineData("p", "n", "s")]
    [InlineData("", "", "")]
    [InlineData("say \"hi\"\\now", "tab\there\nline", "</script>&'+")]
    [InlineData("récif 🐟", "\u0001\u001f\u007f", "\u2028 `~ \b\f\r")]
    [InlineData("\ud800", "ab\udc00", "{\"a\":[1]}")]
    public void TheInfoIsWrittenAsTheSerializerWritesIt(string placement, string network, string source)
    {
        var info = new AdCallbackInfo(placement, network, source);

        Assert.Equal(JsonSerializer.Serialize(info, CamelCase), info.ToJson());
    }

    [Fact]
    public void AMissingTextIsWrittenAsNull()
    {
        // The null-forgiving marks only silence the compiler; real nulls reach ToJson, which must
        // write them as null and keep the fields.
        var info = new AdCallbackInfo(null!, "n", null!);

        Assert.Equal(JsonSerializer.Serialize(info, CamelCase), info.ToJson());
        Assert.Equal("n", JsonDocument.Parse(info.ToJson()).RootElement.GetProperty("networkName").GetString());
    }
}
