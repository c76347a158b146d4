using Org.BouncyCastle.Crypto;

namespace Vantorel.Platform.Tests;

public sealed class InstallReferrerTests
{
    private const string HexKey = "feffe9928665731c6d6a8f9467308308feffe9928665731c6d6a8f9467308308";

    // Test case 16 of the paper that defines GCM.
    [Fact]
    public void The_cipher_agrees_with_the_published_vector()
    {
        const string plain = "d9313225f88406e5a55909c5aff5269a86a7a9531534f7da2e4c303d8a318a72"
            + "1c3c0c95956809532fcf0e2449a6b525b16aedf5aa0de657ba637b39";
        const string secret = "522dc1f099567d07f47f37a32a84427d643a8cdcbfe5c0c97598a2bd2555d1aa"
            + "8cb08e48590dbb3da7b08b1056828838c5f61e6393ba7a0abcc9f662";
        const string payload = "feedfacedeadbeeffeedfacedeadbeefabaddad2", nonce = "cafebabefacedbaddecaf888";
        var cipher = new BouncyCastle { HexKey = HexKey, HexNonce = nonce, HexMessage = plain };
        cipher.Encrypt(BouncyCastle.DecodeHex(payload));
        Assert.Equal($"{payload}{nonce}{secret}76fc6ece0f4e1768cddf8853bb2d551b", cipher.HexMessage);
    }

    [Fact]
    public void Each_encryption_has_its_own_nonce_and_a_changed_message_is_refused()
    {
        var cipher = new BouncyCastle { HexKey = HexKey, TextMessage = "hello", NonSecretPayloadLength = 2 };
        cipher.Encrypt([1, 2]);
        var first = cipher.HexMessage;
        cipher.Decrypt();
        Assert.Equal("hello", cipher.TextMessage);

        cipher.Encrypt([1, 2]);
        Assert.NotEqual(first, cipher.HexMessage);
        cipher.Message[0]++;
        Assert.Throws<InvalidCipherTextException>(cipher.Decrypt);
    }

    [Fact]
    public void A_readable_answer_is_decoded_and_stored_and_an_unreadable_one_is_not()
    {
        var cipher = new BouncyCastle { HexKey = HexKey, HexNonce = "0011", TextMessage = """{"ad_id":"42"}""" };
        cipher.Encrypt();
        var campaign = $$$"""{"$type":"System.IO.FileInfo","source":{"data":"{{{cipher.HexMessage[4..]}}}","nonce":"0011"}}""";
        using var host = new HeadlessHost();
        List<InstallReferrer.Result> results = [];
        var link = $"a=b=c&=x&k=v+w&utm_content={Uri.EscapeDataString(campaign)}";
        foreach (var answer in (string[])["{broken", $$"""{"referrerUrl":"{{link}}"}"""])
        {
            InstallReferrer.Activate(results.Add);
            host.Step();
            host.Device.ReferrerQueries[^1].OnGet(answer);
        }

        var result = Assert.Single(results);
        Assert.Equal(["k", "utm_content"], result.ParameterMap.Keys);
        Assert.Equal("v+w", result.ParameterMap["k"]);
        result.Facebook!.Decode(new string('0', 64));
        Assert.Null(result.Facebook.Decoded);
        result.Facebook.Decode(HexKey);
        Assert.Equal("42", result.Facebook.Decoded!.AdId);

        InstallReferrer.Activate(results.Add);
        host.Step();
        Assert.Equal((2, 2), (results.Count, host.Device.ReferrerQueries.Count));
    }
}
