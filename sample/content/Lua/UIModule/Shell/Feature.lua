-- The Workshop's pages for the native shell: what it does with the screen, with sound and with the device.
return {
    panels = { "Gallery", "NumberFonts", "CameraTricks", "Keyboard" },
    workshop = {
        Shell = (require "UIModule.Shell.ShellPage"),
        Device = (require "UIModule.Shell.DevicePage"),
    },
    reset = require("UIModule.Shell.Exhibits").RemoveAll,
}
