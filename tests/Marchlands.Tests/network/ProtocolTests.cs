/*
 * Pins what the message classes look like from outside: how Lua scripts read their properties, and
 * which bytes they put on the wire. The first test hands a message to the script state as a
 * global; the second finds message types by name and needs no scripts.
 */
using Client2Server;
using Google.Protobuf;

namespace Marchlands.Tests;

public sealed class ProtocolTests : ScriptedTest
{
    [Fact]
    public void Scripts_read_message_objects_by_property_name()
    {
        StartScripts();
        // This id is too large for a double to hold exactly, so the comparison in Lua holds only
        // if the value arrives as a 64-bit integer. ResInfo stays unset and must read as nil.
        var castle = new CastleLandInfo { PlayerId = long.MaxValue - 1, CoverOverTime = { new IntToIntKV { Value = 100 } } };
        State.Globals.Set("land", new NewEveryLandInfo { CastleInfo = castle });
        Assert.True(Lua<bool>("land.ResInfo == nil and land.CastleInfo.PlayerId == math.maxinteger - 1"));
        Assert.True(Lua<bool>("land.CastleInfo.CoverOverTime.Count == 1 and land.CastleInfo.CoverOverTime[0].Value == 100"));
    }

    // These field numbers look like mistakes. They are what servers speak, so nobody may tidy them away.
    [Theory]
    [InlineData("RelicLandInfo", "{'relicId':5,'tileId':7,'disappearTime':9,'relicPower':11}", "1809200B68057007")]
    [InlineData("NewShowNearMapRt", "{'removeWalks':[{}],'walkInfos':[{}]}", "2A003200")]
    [InlineData("CastleLandInfo", "{'belongWorldId':2,'tileId':1810181}", "A00102A00685BE6E")]
    [InlineData("NewEveryLandInfo", "{'castleInfo':{},'worldRobotLandInfo':{'tileId':100000}}", "520082010430A08D06")]
    [InlineData("WalkRobot", "{'isScoutHome':1,'runType':5,'currentSpeed':1.5}", "3805B5010000C03F880201")]
    [InlineData("WalkRobotShow", "{'showTye':2,'walkRobots':[{'petSkillId':[1,300]}]}", "0802120692020301AC02")]
    [InlineData("MassGroup", "{'initialWalkTime':5,'runTime':7,'selfPlayer':{'playerId':1}}", "520248016005B00107")]
    [InlineData("MatchPlayerInfo", "{'allianceId':4,'playerPhoto':3}", "18043003")]
    [InlineData("JjcFight", "{'soldiers':[{'protoId':101,'num':5}]}", "2A0408651005")]
    [InlineData("UnitVo", "{'beforeNum':1,'afterNum':2,'beforeHp':3,'afterHp':4}", "1001180220042803")]
    [InlineData("FetchServerTimeRt", "{'reqTime':1,'time':2}", "10011802")]
    public void Messages_have_their_wire_form(string name, string json, string hex)
    {
        // Single fails the test if no top-level message, or more than one, bears the name.
        var descriptor = Client2ServerReflection.Descriptor.MessageTypes.Single(type => type.Name == name);
        // Fields are written by number, not in JSON order. For RelicLandInfo, 1809 is field 3
        // holding disappearTime 9, and 6805 is field 13 holding relicId 5.
        Assert.Equal(hex, Convert.ToHexString(JsonParser.Default.Parse(json.Replace('\'', '"'), descriptor).ToByteArray()));
    }
}
