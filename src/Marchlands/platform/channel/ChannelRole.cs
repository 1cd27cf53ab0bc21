namespace Marchlands;

/// <summary>The player's role, as a store channel wants it reported.</summary>
public sealed record ChannelRole(
    string gameRoleID, string gameRoleLevel, string gameRoleName, string partyName, string serverID, string serverName,
    string vipLevel, string roleCreateTime, string gameRolePower, string partyId);
