-- What the title screen announces in the second resource version.
return { title = "The Harvest Fair", text = "The barns are full. Stalls and music on every green!" }
