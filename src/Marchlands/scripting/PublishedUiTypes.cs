using Kiln.Lua;
using Kiln.Ui;

// The UI toolkit as scripts see it.
[assembly: Publish(typeof(UiRoot), typeof(UiPackage), typeof(UiPackageItem), typeof(UiPanel), typeof(UiPool), typeof(UiSettings))]
[assembly: Publish(typeof(UiObject), typeof(UiComponent), typeof(UiGroup))]
[assembly: Publish(typeof(UiGraph), typeof(UiSceneWrapper), typeof(UiList))]
[assembly: Publish(typeof(UiImage), typeof(UiLoader), typeof(UiText), typeof(UiRichText), typeof(UiInput), typeof(UiButton))]
[assembly: Publish(typeof(UiProgressBar), typeof(UiSlider), typeof(UiController), typeof(UiTransition), typeof(UiTyping))]
[assembly: Publish(typeof(UiEvent), typeof(UiEventContext), typeof(UiColorFilter), typeof(TextAlign), typeof(TextMarkup))]
[assembly: Publish(typeof(UiLayout), typeof(UiAlign), typeof(UiFill))]
[assembly: Publish(typeof(UiFit), typeof(UiButtonMode), typeof(UiProgressLabel))]
