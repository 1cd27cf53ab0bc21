/*
 * Accepts calls for notifications, sharing, invites, tracking and role details, and discards their
 * arguments. No result or callback comes back, so a script must not wait for one. Every parameter
 * is nullable, which lets nil stand even for numbers and flags.
 */
using Kiln.Ui;

namespace Marchlands;

// These do nothing on this platform. They exist so that the same scripts run in every edition, whatever they leave out.
public sealed partial class GameLuaCaller
{
    public static void NotificationMessage(
        string? title, string? content, string? icon, string? sound, long? delayTime, bool? isRepeatDay)
    { }

    public static void ShareFaceBookImage(
        string? title, string? caption, string? description, string? url, string? mediaurl, UiComponent? uiObject)
    { }

    public static void NativeShare(
        string? title, string? caption, string? description, string? url, string? mediaurl, UiComponent? uiObject)
    { }

    public static void SendGameInvite(string? title, string? description) { }

    /// <summary>
    /// The AppsFlyer methods here send nothing; an event that has to be sent goes through
    /// AppsFlyerTrack, which forwards it.
    /// </summary>
    public static void AppsFlyerServerId(long? serverId) { }

    public static void AppsFlyerCharacterId(long? characterId) { }

    public static void AppsFlyerAddIngameFriend() { }

    public static void AppsFlyerPurchase(string? type, int? value) { }

    public static void AppsFlyerStageOf1stPurchase(long? serverId, long? characterId, int? level, int? stage) { }

    public static void EnterGameRoleInfo(string? json) { }

    public static void UpdateRoleInfo(string? json) { }
}
