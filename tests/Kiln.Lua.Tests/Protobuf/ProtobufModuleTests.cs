/*
 * Tests the 'pb' module, which parses schema text at run time and turns Lua tables into protobuf
 * bytes and back. The constructor registers the modules and parses Schema, so every test can use
 * 't.All'. Expected bytes are spelled out in hex, which checks the encoder against the wire format
 * and not only against its own decoder.
 */
using CsCheck;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Kiln.Lua.Tests;

public sealed class ProtobufModuleTests : LuaTest
{
    /// <summary>
    /// Also exercises the parser, with both comment styles, a nested enum, a reserved range and an
    /// import from which no field takes a type.
    /// </summary>
    private const string Schema = """
        syntax = "proto3"; package t; import "other.proto";
        /* Every kind of field. */
        message All {
          enum Side { LEFT = 0; RIGHT = 1; }
          int32 i = 1; int64 l = 2; sint32 z = 3; string s = 4; bytes b = 5; bool f = 6; float x = 7; double d = 8;
          repeated int32 list = 9; repeated int32 loose = 10 [packed = false];
          All child = 11; map<string, int32> stock = 12; Side side = 13; optional int32 maybe = 14; // a comment
          oneof pick { fixed32 u = 15; All other = 16; }
          reserved 20 to 22;
        }
        """;

    public ProtobufModuleTests()
    {
        ProtobufModule.Register(State, DescriptorReflection.Descriptor);
        JsonModule.Register(State);
        State.Load("pb, json = require 'pb', require 'rapidjson'; pb.parse(...)").Call(Schema);
    }

    /// <summary>
    /// A plain field at its default is not written, but the optional `maybe` is, even as 0: 7000.
    /// An int32 of -1 is widened to 64 bits and takes ten bytes after its tag 08, while zigzag
    /// turns the sint32 -2 into 3. The packed `list` has one tag and a length, 4A03, before 01 and
    /// AC02 (300); `loose` repeats its tag 50 before each item.
    /// </summary>
    [Theory]
    [InlineData("i = 0, s = '', list = {}, f = false", "")]
    [InlineData("i = -1", "08FFFFFFFFFFFFFFFFFF01")]
    [InlineData("l = (1 << 62) + 1", "10818080808080808040")]
    [InlineData("z = -2, b = '\\0\\255', f = true", "18032A0200FF3001")]
    [InlineData("x = 1.5, d = -2", "3D0000C03F4100000000000000C0")]
    [InlineData("list = { 1, 300 }, loose = { 0, 2 }", "4A0301AC0250005002")]
    [InlineData("child = { child = {} }, stock = { a = 1 }", "5A025A0062050A01611001")]
    [InlineData("side = pb.enum('t.All.Side', 'RIGHT'), maybe = 0, u = 0xFFFFFFFF", "680170007DFFFFFFFF")]
    public void Tables_encode_to_the_standard_bytes_and_back(string fields, string hex)
    {
        Assert.Equal(hex,
            Convert.ToHexString(State.Evaluate<byte[]>($"bytes = pb.encode('t.All', {{ {fields} }}); return bytes")!));
        // Uses the global `bytes` that the script before it left behind.
        Assert.Equal("true", Show("return pb.encode('t.All', pb.decode('t.All', bytes)) == bytes"));
    }

    /// <summary>
    /// The bytes F8 01 are the tag of field 31, a varint that the schema lacks, and 5 is its value.
    /// The empty string for s leaves the two spaces in the expected text.
    /// </summary>
    [Fact]
    public void Absent_fields_read_as_defaults_and_unknown_ones_are_skipped() =>
        Assert.Equal("0  0 false nil nil",
            Show(@"local m = pb.decode('t.All', '\xF8\1\5'); return m.i, m.s, #m.list, m.f, m.child, m.maybe"));

    /// <summary>
    /// 7D starts u, and 82 01 starts other, whose two-byte body sets i or l. In the second row u
    /// comes between two values of other and clears the first, so i is 0. In the third nothing
    /// intervenes, so the two merge into 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(@"\x7D\7\0\0\0\x82\1\2\8\1", "nil 1 0")]
    [InlineData(@"\x82\1\2\8\1\x7D\9\0\0\0\x82\1\2\16\2", "nil 0 2")]
    [InlineData(@"\x82\1\2\8\1\x82\1\2\16\2", "nil 1 2")]
    public void The_last_member_of_a_oneof_on_the_wire_wins_and_clears_the_others(string wire, string shown) =>
        Assert.Equal(shown, Show($"local m = pb.decode('t.All', '{wire}'); return m.u, m.other.i, m.other.l"));

    [Fact]
    public void A_large_message_of_the_real_library_survives_a_round_trip()
    {
        // The schema of the descriptor format itself, serialised by Google.Protobuf; the module
        // must give back the same bytes.
        byte[] bytes = DescriptorReflection.Descriptor.ToProto().ToByteArray();
        var again =
            State.Load("local type = 'google.protobuf.FileDescriptorProto'; return pb.encode(type, pb.decode(type, ...))");
        Assert.Equal(bytes, again.Evaluate<byte[]>(bytes));
    }

    [Fact]
    public void Garbage_decodes_or_answers_a_reason()
    {
        var decode = State.Load("local message, reason = pb.decode('t.All', ...); return (message or reason) ~= nil");
        // One thread only, because a Lua state cannot run on several at once. A raised error would
        // fail the test: bad input has to come back as a reason.
        Gen.Byte.Array[0, 12].Sample(bytes => decode.Evaluate<bool>(bytes), iter: 5000, threads: 1);
        // 22 is the tag of s, whose length says 5 bytes where only one follows.
        Assert.Equal("nil t.All: truncated", Show(@"return pb.decode('t.All', '\x22\5a')"));
    }

    /// <summary>
    /// A table that contains itself and 200000 open messages must both end in an error instead of
    /// exhausting the stack. In the `ids` row, index 0 lies outside a Lua sequence, so the 7 is
    /// reported and not silently dropped.
    /// </summary>
    [Theory]
    [InlineData("pb.encode('t.None', {})", "unknown message type 't.None'")]
    [InlineData("pb.encode('t.All', { typo = 1 })", "t.All has no field 'typo'")]
    [InlineData("pb.encode('t.All', { i = 1 << 40 })", "t.All.i expects an integer that fits int32")]
    [InlineData("local m = {}; m.child = m; pb.encode('t.All', m)", "nested too deeply")]
    [InlineData("pb.parse('message A {\\n int32 a 1; }', 'a.proto')", "a.proto:2: expected '=', found '1'")]
    [InlineData("pb.parse('message A {')", "found the end")]
    [InlineData("pb.parse(('message A {'):rep(200000))", "at most 100 levels of nesting")]
    [InlineData("pb.parse('message L { repeated int32 ids = 1; }'); pb.encode('L', { ids = { [0] = 7, 8 } })",
        "L.ids expects a sequence")]
    [InlineData("pb.parse('message M { map<int32, Entry0_> a = 1; }'); assert(pb.decode('M', '\\10\\0'))", "nested too deeply")]
    public void Misuse_is_a_clear_error(string source, string expected) => Assert.Contains(expected, ErrorOf(source));
}
