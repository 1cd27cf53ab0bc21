/*
 * Checks that a build run with a signing key refuses content in which that key can be found, and
 * accepts content that merely resembles it. The tests write the key file, put laid-out bytes into
 * the content source, then call Run with both and judge the exit code and the error text.
 * KeyLaidOut links the two sides: it turns a form's name and a key into a file ending and bytes,
 * leaning on Pem, OpenSshKey, Ascii and its own local functions for the escaped and dumped forms.
 * The names in s_keyForms drive both the refusing theory and the accepting test, so a form added
 * there is tried with the real key and with a near copy. The tests share s_formKey and must leave
 * it unchanged.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Org.BouncyCastle.Crypto.Parameters;

namespace Marchlands.Content.Tests;

public sealed partial class ContentBuilderTests
{
    // Its base64 text holds both letters that JSON writers and base64url write otherwise.
    private static readonly byte[] s_formKey =
        [0xFB, 0xEF, 0xBE, 0xFF, 0xFF, 0xFF, .. Enumerable.Range(1, 26).Select(i => (byte)(i * 37))];

    // Today's forms come first, then those that people were seen to publish, then the same in other layouts and encodings.
    private static readonly string[] s_keyForms =
    [
        "the key file",
        "the line in a Lua script",
        "the line without its padding",
        "the key's bytes",
        "the key file as two-byte text",
        "the line with an escaped letter",
        "hex",
        "HEX",
        "base64url in a JSON Web Key",
        "base64url with its padding",
        "PKCS#8",
        "PKCS#8 PEM",
        "PKCS#8 PEM with the public key, on two lines",
        "PKCS#8 PEM in short lines",
        "base64 with '+' escaped",
        "base64 with '/' escaped",
        "base64 with every letter escaped",
        "PKCS#8 PEM in a JSON text",
        "the line split over two lines",
        "the line split over two lines with CRLF",
        "hex with colons",
        "hex with spaces",
        "the priv: block of a text dump",
        "a C array of 0x bytes",
        "a JSON array of the key's 64 bytes",
        "a Lua table of the key's bytes",
        "a Java array of signed bytes",
        "base64 of the key file in a secret manifest",
        "the line in a hard-wrapped sentence",
        "PKCS#8 PEM indented in YAML at 40 columns",
        "the DER's base64 over lines without a header",
        "base64url of the DER",
        "hex as two-byte text",
        "base64url as big-endian two-byte text",
        "PKCS#8 PEM as two-byte text",
        "PKCS#8 PEM as four-byte text",
        "a C array as big-endian four-byte text",
        "hex in mixed case",
        "a Lua string of \\x escapes",
        "the line as a Lua concatenation",
        "the line as a C# concatenation",
        "an OpenSSH private key",
        "base64 in a JSON array of pieces",
        "base64 in groups between colons",
        "hex with an escaped letter",
        "Lua's decimal escapes",
        "Lua's decimal escapes with leading zeros",
        "C's octal escapes",
        "decimal bytes between colons",
        "decimal bytes between slashes",
        "decimal bytes between bars",
        "a Java array of cast bytes",
        "a Python bytes repr",
        "a JSON string of the key's bytes",
        "the line escaped in a URL's query",
        "XML character references of the key's bytes",
        "nested JSON arrays",
        "a keyed Lua table",
        "C's octal escapes in strings joined over lines",
        "C's octal escapes continued over lines",
        "a Python bytes repr in strings joined over lines",
        "Lua's decimal escapes over lines after \\z",
        "a JavaScript string of \\u{...} escapes",
        "a Python string of eight-digit \\U escapes",
    ];

    /// <summary>
    /// Passes names, not bytes, so that a failing case shows the form it tried. A name must match
    /// an arm of the switch in KeyLaidOut letter for letter, or its case fails with an
    /// ArgumentException.
    /// </summary>
    public static TheoryData<string> KeyForms => new(s_keyForms);

    /// <summary>
    /// One run for each form, with a single offending file written by the test, so the form named
    /// in a failure is the one that was missed.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeyForms))]
    public void TheKeyInACommonFormFailsTheBuildNamingItsFileAndWritesNothing(string form)
    {
        string keyFile = Path.Combine(ScratchFolder, "signing-key");
        // The build is given the key as one line of base64. It has to be the same key that is laid
        // out below, or there would be nothing to find.
        File.WriteAllText(keyFile, Convert.ToBase64String(s_formKey) + "\n");
        var (ending, bytes) = KeyLaidOut(form, s_formKey);
        // KeyLaidOut gives just an ending; the folder follows from it, Lua scripts under Lua and
        // the rest under Text. The path keeps its forward slash because the error text is compared
        // with it as it stands.
        string path = ending == ".lua" ? "Lua/Secrets.lua" : "Text/key" + ending;
        _source.Write(path, bytes);
        // Taken after the key file and the content are written and before the run, so that a
        // difference at the end can come from the build alone.
        var before = Disk();

        var (code, errors) = Run(_source.Root, "--out", Path.Combine(ScratchFolder, "built"), "--signing-key", keyFile);

        Assert.Equal(1, code);
        // The message must open with the offending file's path relative to the source root, so an
        // error about another file printed first also fails the test.
        Assert.StartsWith($"{path}: ", errors);
        Assert.Contains("signing key", errors);
        // A refusal must leave nothing behind: content has to be checked before output is written,
        // or the output removed again.
        Assert.Equal(before, Disk());
    }

    /// <summary>A large file is read a piece at a time; a copy that the end of a piece cuts in two is found whole.</summary>
    [Fact]
    public void TheKeyAcrossTheEndOfAPieceOfALargeFileFailsTheBuild()
    {
        string keyFile = Path.Combine(ScratchFolder, "signing-key");
        File.WriteAllText(keyFile, Convert.ToBase64String(s_formKey) + "\n");
        // Four-byte text makes the copy long: 122 characters with their CRLFs take 488 bytes,
        // which leaves plenty on both sides of the cut.
        var (_, pem) = KeyLaidOut("PKCS#8 PEM as four-byte text", s_formKey);
        // The fixed seed gives the same film on each run, so a failure can be repeated.
        var random = new Random(7);
        // Half of the PEM lies before offset 1,048,576 and half after it. The 244 bytes before the
        // cut are 61 characters: the 29 of the header line and 32 of the 64 base64 letters, so the
        // key itself is divided. The filler bytes are all above 0x7F and so add no ASCII letter or
        // digit next to the copy. The test proves its point only while a piece ends at that
        // offset; if the reader's piece size changes, move the PEM too.
        byte[] film = [.. random.GetItems<byte>([0x80, 0xC3, 0xFF], (1 << 20) - pem.Length / 2), .. pem,
            .. random.GetItems<byte>([0x80, 0xC3, 0xFF], 1 << 20)];
        _source.Write("Video/intro.mp4", film);

        var (code, errors) = Run(_source.Root, "--out", Path.Combine(ScratchFolder, "built"), "--signing-key", keyFile);

        Assert.Equal(1, code);
        Assert.StartsWith("Video/intro.mp4: ", errors);
    }

    /// <summary>Every form of another key, and random bytes as hex, base64, numbers and escapes, are ordinary content.</summary>
    [Fact]
    public void WhatOnlyLooksLikeTheKeyIsBuilt()
    {
        string keyFile = Path.Combine(ScratchFolder, "signing-key");
        File.WriteAllText(keyFile, Convert.ToBase64String(s_formKey) + "\n");
        // A copy, because the next line changes it and s_formKey is shared with the other tests.
        byte[] other = [.. s_formKey];
        // One bit is the smallest difference there is: 0xFB becomes 0xFA, and the base64 begins
        // "+u++" instead of "++++". The other 31 bytes stay equal, so a search that settles for
        // part of the key fails here.
        other[0] ^= 1;
        // All forms go into one source and one build. The index in the file name keeps them from
        // overwriting each other.
        for (int i = 0; i < s_keyForms.Length; i++)
        {
            var (ending, bytes) = KeyLaidOut(s_keyForms[i], other);
            _source.Write(ending == ".lua" ? $"Lua/Form{i}.lua" : $"Text/form{i}{ending}", bytes);
        }

        // Drawn from all 256 byte values with a fixed seed, so the noise is the same on each run.
        var random = new Random(31).GetItems<byte>([.. Enumerable.Range(0, 256).Select(i => (byte)i)], 4096);
        // The same bytes in the notations a search has to read as numbers. Byte 251 appears as 251
        // between colons, as -5 between bars, then as \251, %FB and &#251;.
        string numbers = string.Join(":", random) + "\n" + string.Join(" | ", random.Select(b => (sbyte)b)) + "\n"
            + string.Concat(random.Select(b => $"\\{b}")) + "\n" + string.Concat(random.Select(b => $"%{b:X2}&#{b};"));
        // Written once as plain text and once as two-byte text, so that both ways of reading
        // characters meet long runs of hex, base64 and numbers that hold no key.
        _source.Write("Text/noise.txt", Convert.ToHexString(random) + "\n" + Convert.ToBase64String(random) + "\n" + numbers)
            .Write("Text/noise.bytes",
                Encoding.Unicode.GetBytes(Convert.ToHexStringLower(random) + Convert.ToBase64String(random) + numbers));

        var (code, errors) = Run(_source.Root, "--out", Path.Combine(ScratchFolder, "built"), "--signing-key", keyFile);

        // Compared as a pair so that a false alarm shows its message, and with it the file, beside
        // the exit code.
        Assert.Equal((0, ""), (code, errors));
    }

    /// <summary>The key as people write it down, paste it and save it: the file's ending, and its bytes.</summary>
    private static (string Ending, byte[] Bytes) KeyLaidOut(string form, byte[] key)
    {
        // 32 bytes give 44 letters, the last of them one '='. The forms that cut this text at 17,
        // 21, 22 or 30 letters, or into pieces of 11, do not cut between groups of four, so the
        // pieces give the key back only when joined.
        string text = Convert.ToBase64String(key), line = text + "\n";
        // The 43 letters without padding. For s_formKey the opening "++++////" turns into
        // "----____", so both replaced letters are really exercised.
        string url = text.TrimEnd('=').Replace('+', '-').Replace('/', '_');
        // Derived from the key passed in, so the forms that carry a public key stay consistent for
        // the altered key as well.
        byte[] publicKey = new Ed25519PrivateKeyParameters(key).GeneratePublicKey().GetEncoded();
        // The header is 16 bytes, one more than a multiple of three, so base64 of the whole cuts
        // the key at other bits than base64 of the key alone, and its letters do not contain those
        // of text. The lengths inside the header are fixed, so the key must be 32 bytes. The 48
        // bytes make 64 letters, one full PEM line without padding.
        byte[] der = [.. Convert.FromHexString("302E020100300506032B657004220420"), .. key];
        // Also 16 bytes before the key, but 35 more follow it. The 83 bytes make 112 letters,
        // which is why this one fills two lines at 64 and three at 40.
        byte[] withPublic = [.. Convert.FromHexString("3051020101300506032B657004220420"), .. key,
            .. Convert.FromHexString("812100"), .. publicKey];
        string hex = Convert.ToHexStringLower(key);
        // Encoding.UTF32 is little-endian, so the other byte order needs an instance of its own.
        // GetBytes writes no byte order mark, so the form has to be recognised without one.
        var bigEndianFourBytes = new UTF32Encoding(bigEndian: true, byteOrderMark: false);
        return form switch
        {
            "the key file" => (".txt", Ascii(line)),
            "the line in a Lua script" => (".lua", Ascii($"-- updates\nreturn \"{text}\"\n")),
            "the line without its padding" => (".json", Ascii($$"""{ "note": "{{text.TrimEnd('=')}}" }""")),
            "the key's bytes" => (".bytes", [1, 2, .. key, 3]),
            "the key file as two-byte text" => (".txt", [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes(line)]),
            "the line with an escaped letter" => (".json",
                Ascii($$"""{ "7": "\u{{(int)text[0]:X4}}{{text[1..]}}" }""")),
            "hex" => (".txt", Ascii($"key = {hex}\n")),
            "hex with an escaped letter" => (".json", Ascii($$"""{ "7": "\u{{(int)hex[0]:X4}}{{hex[1..]}}" }""")),
            "HEX" => (".txt", Ascii(Convert.ToHexString(key))),
            "base64url in a JSON Web Key" => (".json",
                Ascii($$"""{ "kty": "OKP", "crv": "Ed25519", "d": "{{url}}" }""")),
            "base64url with its padding" => (".txt", Ascii(url + "=")),
            "PKCS#8" => (".bytes", der),
            "PKCS#8 PEM" => (".txt", Ascii(Pem(der, 64, "\n"))),
            "PKCS#8 PEM with the public key, on two lines" => (".txt", Ascii(Pem(withPublic, 64, "\n"))),
            "PKCS#8 PEM in short lines" => (".txt", Ascii(Pem(der, 20, "\r\n"))),
            "base64 with '+' escaped" => (".json",
                Ascii($$"""{ "key": "{{text.Replace("+", "\\u002B")}}" }""")),
            "base64 with '/' escaped" => (".json", Ascii($$"""{ "key": "{{text.Replace("/", "\\/")}}" }""")),
            "base64 with every letter escaped" => (".json", Ascii(
                $$"""{ "key": "{{string.Concat(text.Select(letter => $"\\u{(int)letter:x4}"))}}" }""")),
            "PKCS#8 PEM in a JSON text" => (".json",
                Ascii($$"""{ "pem": "{{Pem(der, 64, "\\n").Replace("/", "\\/")}}" }""")),
            "the line split over two lines" => (".txt", Ascii($"{text[..22]}\n{text[22..]}\n")),
            "the line split over two lines with CRLF" => (".txt", Ascii($"{text[..30]}\r\n{text[30..]}\r\n")),
            "hex with colons" => (".txt", Ascii(HexOf(key, ":"))),
            "hex with spaces" => (".txt", Ascii(HexOf(key, " ", "X2"))),
            "the priv: block of a text dump" => (".txt", Ascii(
                $"ED25519 Private-Key:\npriv:\n{Dumped(key)}pub:\n{Dumped(publicKey)}")),
            "a C array of 0x bytes" => (".txt", Ascii(CArray(key))),
            "a JSON array of the key's 64 bytes" => (".json", Ascii($"[{string.Join(",", key.Concat(publicKey))}]")),
            "a Lua table of the key's bytes" => (".lua", Ascii($"return {{ {string.Join(", ", key)} }}\n")),
            "a Java array of signed bytes" => (".txt",
                Ascii($"byte[] key = {{ {string.Join(", ", key.Select(b => (sbyte)b))} }};")),
            "base64 of the key file in a secret manifest" => (".txt", Ascii(
                "apiVersion: v1\nkind: Secret\nmetadata:\n  name: publisher\ndata:\n  signing-key: "
                + Convert.ToBase64String(Ascii(line)) + "\n")),
            "the line in a hard-wrapped sentence" => (".txt", Ascii(string.Join("\n",
                $"Keep it out of the game: the key that signs our updates is {text}, and whoever holds it ships anything."
                    .Chunk(48).Select(letters => new string(letters))))),
            "PKCS#8 PEM indented in YAML at 40 columns" => (".txt", Ascii("signing:\n  key: |\n"
                + string.Concat(Pem(withPublic, 40, "\n").Split('\n', StringSplitOptions.RemoveEmptyEntries)
                    .Select(row => $"    {row}\n")))),
            "the DER's base64 over lines without a header" => (".txt",
                Ascii(string.Concat(Convert.ToBase64String(der).Chunk(24).Select(row => new string(row) + "\n")))),
            "base64url of the DER" => (".txt", Ascii(Convert.ToBase64String(der).TrimEnd('=')
                .Replace('+', '-').Replace('/', '_'))),
            "hex as two-byte text" => (".txt", Encoding.Unicode.GetBytes($"key = {hex}\n")),
            "base64url as big-endian two-byte text" => (".txt", Encoding.BigEndianUnicode.GetBytes(url)),
            "PKCS#8 PEM as two-byte text" => (".txt",
                [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes(Pem(der, 64, "\n"))]),
            "PKCS#8 PEM as four-byte text" => (".txt", Encoding.UTF32.GetBytes(Pem(der, 64, "\r\n"))),
            "a C array as big-endian four-byte text" => (".txt", bigEndianFourBytes.GetBytes(CArray(key))),
            "hex in mixed case" => (".txt", Ascii(
                string.Concat(hex.Select((digit, i) => i % 3 == 0 ? char.ToUpperInvariant(digit) : digit)))),
            "a Lua string of \\x escapes" => (".lua", Ascii(
                $"return \"{string.Concat(key.Select(b => $"\\x{b:x2}"))}\"\n")),
            "the line as a Lua concatenation" => (".lua", Ascii($"return \"{text[..21]}\" ..\n    \"{text[21..]}\"\n")),
            "the line as a C# concatenation" => (".txt",
                Ascii($"const string Key = \"{text[..17]}\" +\n    \"{text[17..]}\";\n")),
            "an OpenSSH private key" => (".txt", Ascii(Pem(OpenSshKey(key, publicKey), 70, "\n", "OPENSSH PRIVATE KEY"))),
            "base64 in a JSON array of pieces" => (".json", Ascii(
                $$"""{ "key": [{{string.Join(", ", text.Chunk(11).Select(piece => $"\"{new string(piece)}\""))}}] }""")),
            "base64 in groups between colons" => (".txt",
                Ascii(string.Join(":", text.Chunk(4).Select(group => new string(group))))),
            "Lua's decimal escapes" => (".lua", Ascii($"return \"{string.Concat(key.Select(b => $"\\{b}"))}\"\n")),
            "Lua's decimal escapes with leading zeros" => (".lua",
                Ascii($"return \"{string.Concat(key.Select(b => $"\\{b:D3}"))}\"\n")),
            "C's octal escapes" => (".txt", Ascii(
                $"static const char key[] = \"{string.Concat(key.Select(b => "\\" + Convert.ToString(b, 8).PadLeft(3, '0')))}\";")),
            "decimal bytes between colons" => (".txt", Ascii(string.Join(":", key))),
            "decimal bytes between slashes" => (".txt", Ascii(string.Join("/", key))),
            "decimal bytes between bars" => (".txt", Ascii(string.Join("|", key))),
            "a Java array of cast bytes" => (".txt",
                Ascii($"byte[] key = {{ {string.Join(", ", key.Select(b => $"(byte) 0x{b:x2}"))} }};")),
            "a Python bytes repr" => (".txt", Ascii($"KEY = b'{string.Concat(key.Select(PythonEscaped))}'\n")),
            "a JSON string of the key's bytes" => (".json",
                Ascii($$"""{ "key": "{{string.Concat(key.Select(JsonEscaped))}}" }""")),
            "the line escaped in a URL's query" => (".txt",
                Ascii($"https://updates.example.com/sign?key={Uri.EscapeDataString(text)}&v=2\n")),
            "XML character references of the key's bytes" => (".txt",
                Ascii($"<key>{string.Concat(key.Select(XmlEscaped))}</key>\n")),
            "nested JSON arrays" => (".json", Ascii($"[{string.Join(",", key.Select(b => $"[{b}]"))}]")),
            "a keyed Lua table" => (".lua", Ascii($"return {{{string.Join(",", key.Select((b, i) => $"[{i + 1}]={b}"))}}}\n")),
            "C's octal escapes in strings joined over lines" => (".txt", Ascii("static const char key[] =\n"
                + string.Join("\n", key.Chunk(11).Select(row => $"    \"{string.Concat(row.Select(Octal))}\"")) + ";\n")),
            "C's octal escapes continued over lines" => (".txt", Ascii(
                $"#define KEY \"{string.Join("\\\n", key.Chunk(11).Select(row => string.Concat(row.Select(Octal))))}\"\n")),
            "a Python bytes repr in strings joined over lines" => (".txt", Ascii(
                $"KEY = (\n{string.Concat(key.Chunk(11).Select(row => $"    b'{string.Concat(row.Select(PythonEscaped))}'\n"))})\n")),
            "Lua's decimal escapes over lines after \\z" => (".lua", Ascii(
                $"return \"{string.Join("\\z\n    ", key.Chunk(11).Select(row => string.Concat(row.Select(b => $"\\{b}"))))}\"\n")),
            "a JavaScript string of \\u{...} escapes" => (".txt",
                Ascii($"const key = \"{string.Concat(key.Select(BracedEscaped))}\";\n")),
            "a Python string of eight-digit \\U escapes" => (".txt",
                Ascii($"KEY = \"{string.Concat(key.Select(b => $"\\U{b:x8}"))}\"\n")),
            _ => throw new ArgumentException(form, nameof(form)),
        };

        // Without leading zeros, byte 37 is \45, where the plain octal form above pads it to \045.
        // The short form is unambiguous here because what follows an escape is another backslash
        // or the end of the piece, never a digit.
        static string Octal(byte b) => "\\" + Convert.ToString(b, 8);

        // As a script writes a string of bytes with the braced escape: printable ones as themselves.
        static string BracedEscaped(byte b) => b is < 0x20 or >= 0x7F or (byte)'"' or (byte)'\\'
            ? $"\\u{{{b:x}}}" : ((char)b).ToString();

        // Two digits for each byte and the separator only between them: fb:ef:be and so on. Dumped
        // calls it row by row, so a 32-byte key comes out in rows of 15, 15 and 2 bytes.
        static string HexOf(IEnumerable<byte> bytes, string separator, string format = "x2") =>
            string.Join(separator, bytes.Select(b => b.ToString(format, CultureInfo.InvariantCulture)));

        // As a text dump of a key prints its bytes: fifteen a line, indented, each line but the last ending in a colon.
        static string Dumped(byte[] bytes) =>
            string.Join(":\n", bytes.Chunk(15).Select(row => "    " + HexOf(row, ":"))) + "\n";

        // As Python prints bytes: printable ones as themselves, the quote and backslash escaped, others as \t, \n, \r or \x.
        static string PythonEscaped(byte b) => b switch
        {
            (byte)'\\' or (byte)'\'' => "\\" + (char)b,
            (byte)'\t' => "\\t",
            (byte)'\n' => "\\n",
            (byte)'\r' => "\\r",
            < 0x20 or >= 0x7F => $"\\x{b:x2}",
            _ => ((char)b).ToString(),
        };

        // As a JSON writer that keeps to ASCII writes each byte as the character of its number.
        static string JsonEscaped(byte b) => b switch
        {
            (byte)'"' or (byte)'\\' => "\\" + (char)b,
            (byte)'\t' => "\\t",
            (byte)'\n' => "\\n",
            < 0x20 or >= 0x7F => $"\\u{b:x4}",
            _ => ((char)b).ToString(),
        };

        // Below the space in hex, the others that XML must or may escape in decimal.
        static string XmlEscaped(byte b) => b switch
        {
            < 0x20 => $"&#x{b:X};",
            (byte)'<' or (byte)'&' or >= 0x7F => $"&#{b};",
            _ => ((char)b).ToString(),
        };

        // Twelve bytes a row, so 32 bytes give rows of 12, 12 and 8, with the comma at the end of
        // a row standing before the line break. It returns text, not bytes, so that one layout
        // serves both the ASCII and the four-byte form.
        static string CArray(byte[] bytes) =>
            $"static const unsigned char signing_key[{bytes.Length}] = {{\n"
            + string.Join(",\n", bytes.Chunk(12).Select(row => "    " + string.Join(", ", row.Select(b => $"0x{b:x2}"))))
            + "\n};\n";
    }

    /// <summary>
    /// Encoding.ASCII turns a character above 0x7F into '?', which would quietly destroy a key.
    /// Callers therefore escape such bytes or write them as digits first, and add raw key bytes to
    /// an array without passing through here.
    /// </summary>
    private static byte[] Ascii(string text) => Encoding.ASCII.GetBytes(text);

    /// <summary>
    /// Takes any bytes, DER or the OpenSSH container. The line break also follows the last line,
    /// and it may be the two characters of an escaped \n, for a PEM held within a JSON string. With
    /// a width of 20, the 64 letters of a plain PKCS#8 key fall into lines of 20, 20, 20 and 4.
    /// </summary>
    private static string Pem(byte[] der, int width, string lineBreak, string label = "PRIVATE KEY") =>
        $"-----BEGIN {label}-----{lineBreak}"
        + string.Concat(Convert.ToBase64String(der).Chunk(width).Select(line => new string(line) + lineBreak))
        + $"-----END {label}-----{lineBreak}";

    /// <summary>
    /// An unenciphered private key in the OpenSSH container: a magic line, the cipher and its derivation (none), the public
    /// key, and a section of two equal check words, the key's type, its public key, its 64-byte secret (seed and public key),
    /// a comment and padding to eight bytes; every string and blob after its big-endian length.
    /// </summary>
    private static byte[] OpenSshKey(byte[] seed, byte[] publicKey)
    {
        byte[] type = Ascii("ssh-ed25519");
        // Before padding this comes to 146 bytes: 8 of check words, then fields of 15, 36, 68 and
        // 19, each with its four length bytes.
        List<byte> secret = [0x5A, 0x17, 0x00, 0xC3, 0x5A, 0x17, 0x00, 0xC3, .. Field(type), .. Field(publicKey),
            .. Field([.. seed, .. publicKey]), .. Field(Ascii("publisher@build"))];
        // The padding bytes count up from 1. From 146 bytes it adds 1 to 6 and stops at 152; a
        // section already a multiple of eight would get none.
        for (byte pad = 1; secret.Count % 8 != 0; pad++)
            secret.Add(pad);
        byte[] none = Ascii("none");
        // The magic line ends in a zero byte and has no length before it, and 0, 0, 0, 1 is a bare
        // count of one key. The section is wrapped last because its length must include the
        // padding. The seed starts 161 bytes in, two past a multiple of three, so its base64 is
        // aligned differently from both the bare key's and the PKCS#8 forms'.
        return [.. Ascii("openssh-key-v1\0"), .. Field(none), .. Field(none), .. Field([]), 0, 0, 0, 1,
            .. Field([.. Field(type), .. Field(publicKey)]), .. Field([.. secret])];

        // The key type, 11 bytes long, becomes 00 00 00 0B and its letters. An empty array still
        // gives four zero bytes, which keeps the place of the absent derivation options.
        static byte[] Field(byte[] bytes)
        {
            var length = new byte[sizeof(uint)];
            // The byte order is named explicitly so that the result does not depend on the machine
            // the tests run on.
            BinaryPrimitives.WriteUInt32BigEndian(length, (uint)bytes.Length);
            return [.. length, .. bytes];
        }
    }
}
