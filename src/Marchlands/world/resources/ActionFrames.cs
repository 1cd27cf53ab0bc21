namespace Marchlands;

/// <summary>Looks the frames of marches and monsters up in the table "actionFrame", and logs those that it lacks.</summary>
internal static class ActionFrames
{
    public static ActionFrameSt? Find(int frameId, string logPrefix = "")
    {
        if (!ConfigManager.Instance.DicActionFrame.TryGetValue(frameId, out var frame))
            Log.Info($"{logPrefix}{frameId} 没有在actionFrame表中找到");
        return frame;
    }

    /// <summary>The template that shows a frame; empty when there is none.</summary>
    public static string TemplateOf(int frameId) => MapModels.PathOrEmpty(Find(frameId)?.tpTemplatePath);
}
