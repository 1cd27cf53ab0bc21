/*
 * Checks the order of events in two loaders that work by repeated Update calls. QueueLoadMgr runs
 * its tasks one after the other and reports progress, and the test writes tasks, reports and
 * updates into one list to compare their order. LoaderBase reads from the Resources folder and
 * answers through callbacks, which may fail, be stopped or share an asset.
 */
namespace Marchlands.Tests;

public sealed class LoadQueueTests : ContentTest
{
    [Fact]
    public void TasksRunInTurnAndHandOverAtTheirSecondUpdate()
    {
        var queue = QueueLoadMgr.Instance;
        var seen = new List<string>();
        var slow = new LoadTaskSingle(() => seen.Add("slow"), asyn: true);
        queue.onLoadConfigDoneSingle += (done, total) => seen.Add($"{done}/{total}");
        queue.onLoadConfigDoneComplete += () => seen.Add("complete");
        queue.AddLoadTask(slow);
        queue.AddLoadTask(new LoadTaskSingle(() => seen.Add("quick"), asyn: false));

        queue.StartLoad();
        for (var update = 0; update < 7; update++)
        {
            // An asynchronous task ends when it is told to. Completed before update 2, it is seen
            // in that one and handed over in update 3, so four dots stand before 1/2; quick then
            // takes updates 4 and 5.
            if (update == 2)
                slow.CompleteTask();
            seen.Add(".");
            queue.Update();
        }

        Assert.Equal("0/2 slow . . . . 1/2 quick . . 2/2 complete .", string.Join(' ', seen));
    }

    [Fact]
    public void TheResourceFolderLoaderAnswersEachTaskOnceWithItsLastObject()
    {
        Source.Write("Resources/a.txt", "A").Write("Resources/Deep/b.txt", "B");
        BuildContent();
        var loader = new LoaderBase();
        var answers = new List<string>();
        void Answer(Asset? asset, object?[] args) => answers.Add($"{args[0]}={(asset as TextAsset)?.Text}");
        void Stopped(Asset? asset, object?[] args) => answers.Add("stopped");

        // Two paths make one task with one answer, which carries the last object, B.
        loader.LoadObjects(["a", "Deep/b"], Answer, "both");
        // The exception is logged and must not keep the later tasks from their answers.
        loader.LoadObject("a", (_, _) => throw new InvalidOperationException("in a callback"));
        loader.LoadObject("b", Answer, "missing");
        loader.LoadObject("a", Stopped);
        loader.LoadObject("a", Answer, "shared");
        // Stopping goes by callback: the request of Stopped is dropped, while the one for the same
        // asset with Answer is still served.
        loader.StopLoadObject(Stopped);
        for (var frame = 0; frame < 12; frame++, Step())
            loader.Update();

        Assert.Equal(["both=B", "missing=", "shared=A"], answers.Order());
        ExpectError("funComplete error:");
        var held = loader.GetObject("a");
        loader.Unload();
        // Unload destroys the object even though the test still holds it.
        Assert.False(held.IsAlive());
    }
}
