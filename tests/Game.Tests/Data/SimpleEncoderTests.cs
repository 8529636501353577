/*
 * Checks SimpleEncoder's password encoding: the round trip, the byte layout behind the Base64
 * text, and how decoding fails. The tests slice the decoded bytes by a layout of 32 bytes of salt,
 * 32 bytes of IV and then the cipher blocks.
 */
using System.Security.Cryptography;
using Coingrove.Game.Data;

namespace Coingrove.Game.Tests.Data;

public sealed class SimpleEncoderTests
{
    private readonly SimpleEncoder _encoder = new();

    [Theory]
    [InlineData("")]
    [InlineData("short")]
    [InlineData("exactly thirty-two bytes long!!!")]
    [InlineData("ünïcødé and a longer text that spans several 32-byte Rijndael blocks for sure")]
    public void Decoding_with_the_same_password_returns_the_input(string input)
    {
        Assert.Equal(input, _encoder.Decode(_encoder.Encode(input, "p@ss;word"), "p@ss;word"));
    }

    [Fact]
    public void Two_encodings_of_one_input_differ_in_salt_and_iv()
    {
        var a = Convert.FromBase64String(_encoder.Encode("same", "pw"));
        var b = Convert.FromBase64String(_encoder.Encode("same", "pw"));

        Assert.False(a.AsSpan(0, 32).SequenceEqual(b.AsSpan(0, 32)));
        Assert.False(a.AsSpan(32, 32).SequenceEqual(b.AsSpan(32, 32)));
    }

    /// <summary>
    /// Padding adds at least one byte, so 31 characters fit one 32-byte block, 32 spill into a
    /// second, and empty input still yields one.
    /// </summary>
    [Theory]
    [InlineData(0, 32)]
    [InlineData(31, 32)]
    [InlineData(32, 64)]
    public void The_stored_form_is_salt_then_iv_then_whole_256_bit_blocks(int inputLength, int cipherLength)
    {
        var stored = Convert.FromBase64String(_encoder.Encode(new string('x', inputLength), "pw"));

        Assert.Equal(32 + 32 + cipherLength, stored.Length);
    }

    [Fact]
    public void A_wrong_password_or_damaged_text_fails()
    {
        var encoded = _encoder.Encode("secret text", "right");
        var damaged = Convert.FromBase64String(encoded);
        // The last byte belongs to the cipher block that holds the padding, so the change garbles
        // that block.
        damaged[^1] ^= 0x55;

        Assert.True(Fails(() => _encoder.Decode(encoded, "wrong")));
        Assert.True(Fails(() => _encoder.Decode(Convert.ToBase64String(damaged), "right")));
        // Forty bytes are valid Base64 but shorter than the 64 bytes of salt and IV, hence a
        // different exception from text that is not Base64.
        Assert.Throws<CryptographicException>(() => _encoder.Decode(Convert.ToBase64String(new byte[40]), "right"));
        Assert.Throws<FormatException>(() => _encoder.Decode("not base64!", "right"));
    }

    // A wrong key almost always breaks the padding; in the rare case it does not, the text is garbage.
    private static bool Fails(Func<string> decode)
    {
        try
        {
            return decode() != "secret text";
        }
        catch (CryptographicException)
        {
            return true;
        }
    }
}
