/*
 * Names the integer results of SDK operations as compile-time constants, so a changed value
 * reaches another assembly only once that is rebuilt. The numbers run in blocks: 740 to 742
 * concern QQ, 750 and 751 WeChat, and 994 to 999 general failures.
 */
namespace HalvorMsdk;

/// <summary>The SDK's status and error codes.</summary>
public static class StatusCode
{
    /// <summary>
    /// Success is 1, so an int left at its default of 0 does not compare equal to it.
    /// </summary>
    public const int SUCCESS = 1;
    public const int GOOGLE_BILLING_ERROR = 600;
    public const int GOOGLE_SIGN_IN_API_EXCEPTION = 700;
    public const int FACEBOOK_ON_CANCEL = 701;
    public const int FACEBOOK_ON_ERROR = 702;
    public const int BILLING_SERVICE_DISCONNECTED = 703;
    public const int QUERY_SKU_DETAIL_NO_ITEM = 704;
    public const int QQ_IS_NOT_INSTALLED = 740;
    public const int QQ_ON_ERROR = 741;
    public const int QQ_ON_CANCEL = 742;
    public const int WE_CHAT_IS_NOT_INSTALLED = 750;
    public const int WE_CHAT_ERROR = 751;
    public const int NON_GUEST_CAN_NOT_BIND = 801;
    public const int MAINTENANCE = 802;
    public const int UPDATE_VERSION = 803;
    public const int REVIEW_ENVIRONMENT = 804;
    public const int POLICIES_DISAGREE = 805;
    public const int SDK_VERSION_ERROR = 806;
    public const int SYSTEM_ERROR = 994;
    public const int INTERNET_CONNECTION_TIMEOUT = 995;
    public const int INTERNET_CONNECTION_FAILED = 996;
    public const int DATA_ERROR = 997;
    public const int SERVER_ERROR = 998;
    public const int UNKNOWN_ERROR = 999;
}
