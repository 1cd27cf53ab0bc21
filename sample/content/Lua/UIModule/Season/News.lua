-- What the title screen announces. The second resource version (sample/update) replaces this script.
return { title = "The Spring Muster", text = "The passes are open, and the banners are gathering." }
