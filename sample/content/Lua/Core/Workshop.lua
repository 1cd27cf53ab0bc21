-- The pages of the Workshop, the menu that shows what ordinary play does not reach.
local Workshop = {}

local pages = {}

local function pageTitled(title)
    for _, page in ipairs(pages) do
        if page.title == title then return page end
    end
    table.insert(pages, { title = title, entries = {} })
    table.sort(pages, function(a, b) return a.title < b.title end)
    return pageTitled(title)
end

-- Takes lists of entries by page title. Several features may add to one page.
function Workshop.Register(entriesByPage)
    for title, entries in pairs(entriesByPage) do
        local page = pageTitled(title)
        table.move(entries, 1, #entries, #page.entries + 1, page.entries)
    end
end

function Workshop.Pages()
    return pages
end

return Workshop
