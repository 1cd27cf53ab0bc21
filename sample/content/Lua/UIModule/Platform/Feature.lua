-- The market and the account, on the platform SDK, and the Workshop's pages for the phone's other services.
local Panels = require "Core.Panels"
local Store = require "UIModule.Platform.Store"

return {
    panels = { "Shop", "NativeInput" },
    globals = { GetPayItemRt = Store.OnWares, BindRt = Store.OnBound, PlayAdRt = Store.OnAdvertEnded },
    protocol = { schema = "Proto/platform", pushes = { ["sample.Delivery"] = 5301 } },
    events = { ["sample.Delivery"] = Store.OnDelivery },
    city = {
        { title = "Market", icon = "icon_gift", place = "side", building = "market", run = function() Panels.Open("Shop") end },
    },
    workshop = {
        Platform = require "UIModule.Platform.SdkPage",
        ["Store channel"] = require "UIModule.Platform.ChannelPage",
    },

    texts = {
        halvor_error_700 = "The sign-in has failed. Tap the picture to try again.",
        halvor_error_701 = "The sign-in was cancelled. Tap the picture to try again.",
        halvor_error_702 = "The account service has reported an error.",
        halvor_error_760 = "This account cannot be used here.",
        shop_received = "You receive {0}.",
        shop_linked = "Your realm is now linked.",
        shop_not_linked = "Only a guest's realm can be linked.",
        shop_advert_skipped = "The crier leaves, and takes his gold with him.",
        shop_copied = "{0} is on the clipboard.",
        shop_kind_guest = "A guest",
        shop_kind_member = "Signed in",
        shop_kind_qq = "Linked to QQ",
        shop_kind_wechat = "Linked to WeChat",
        keyboard_motto = "Your motto is \"{0}\".",
    },
}
