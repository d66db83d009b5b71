using System.Text;
using IdleLift.Platform;

namespace IdleLift.Tests.Store;

public class Sha256Tests
{
    [Theory]
    [InlineData("", "E3B0C44298FC1C149AFBF4C8996FB92427AE41E4649B934CA495991B7852B855")]
    [InlineData("abc", "BA7816BF8F01CFEA414140DE5DAE2223B00361A396177A9CB410FF61F20015AD")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248D6A61D20638B8E5C026930C3E6039A33CE45964FF2167F6ECEDD419DB06C1")]
    public void The_published_examples_give_their_digests(string text, string digest)
    {
        Assert.Equal(digest, Convert.ToHexString(Sha256.HashData(Encoding.ASCII.GetBytes(text))));
    }

    // Around the block edges the padding takes one block or two: 55 bytes is the most that fits the length in one,
    // 56 spills, 64 is a whole block with the padding alone in the next.
    [Theory]
    [InlineData(1)]
    [InlineData(55)]
    [InlineData(56)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(119)]
    [InlineData(120)]
    [InlineData(128)]
    [InlineData(40_000)] // a store of a long-played game
    public void Every_length_hashes_as_the_system_library_does(int length)
    {
        var data = new byte[length];
        new Random(length).NextBytes(data);

        Assert.Equal(System.Security.Cryptography.SHA256.HashData(data), Sha256.HashData(data));
    }

    [Fact]
    public void A_store_text_with_letters_beyond_ascii_hashes_as_its_utf8_bytes()
    {
        var bytes = Encoding.UTF8.GetBytes("{\"name\":\"Zoë — “Rocky” 💪\"}");

        Assert.Equal(System.Security.Cryptography.SHA256.HashData(bytes), Sha256.HashData(bytes));
    }
}
