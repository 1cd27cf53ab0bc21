-- Every record of the report. The client writes the log in Chinese, so its phrases are put into English here.
local Panel = require "Core.Panel"
local Replay = require "UIModule.Battles.Replay"

local BattleLog = Panel.Define { package = "Battles", item = "Log" }

-- Patterns and their replacements; a phrase comes before those that it contains.
local PHRASES = {
    { "%[当前时间%-(%d+)毫秒%]", function(ms) return ("%.1f s "):format(ms / 1000) end },
    { "%[/?color[^%]]*%]", "" },
    { " *暴击:1", ", critical" }, { " *闪避:1", ", dodged" }, { " *格挡:1", ", blocked" },
    { " *暴击:0", "" }, { " *闪避:0", "" }, { " *格挡:0", "" },
    { "【普攻】 ?%- 攻击者:", "Army " }, { "防御者城墙:%d+", "strikes the wall" }, { "防御者:", "strikes army " },
    { "扣血盾的血:", "        a shield absorbs " }, { "扣城墙血:", " to the wall, " }, { "扣血:", "for " },
    { " *城墙血量:", "; wall " }, { " *部队血量:", "; health " }, { " *部队士兵个数:", ", soldiers " },
    { "【释放技能】%- ", "The hero of army " }, { "释放了技能:%d+ 技能名:", "uses " },
    { "【产生技能效果】 %- 施法者:", "Army " }, { " *受击者:", " puts on army " },
    { "身上产生了技能效果:%d+ 效果名:0?", " the effect " }, { " *此效果的唯一id:", " #" },
    { " *持续时间:0 持续到:%d+", "" }, { " *持续时间:(%d+) 持续到:%d+", " for %1 ms" },
    { "【技能效果生效】 %- 技能效果:(%d+)生效记录", "Effect #%1 takes hold" },
    { "产生了伤害:", "        it hurts " }, { "驱散了效果Id:", "        it dispels " },
}

function BattleLog:OnCreate()
    local text, lines = Replay.log, {}
    for _, phrase in ipairs(PHRASES) do text = text:gsub(phrase[1], phrase[2]) end
    for line in text:gmatch("[^\n]+") do table.insert(lines, line) end

    local list = self:Child("Lines")
    list.ItemRenderer = function(index, row) row.Title = lines[index + 1] end
    list.ItemCount = #lines
end

return BattleLog
