/*
 * Answers the store and advert calls that Run passes on. A purchase goes from Sell, which looks up
 * the ware, through a dialog to Deliver, which hands it to the game server. An advert is a routine
 * that spans many frames and reports through PlayAdRt whether it was watched.
 */
using System.Text.Json.Nodes;
using HalvorMsdk;
using Kiln.Ui;
using Sample.Server;

namespace Sample.Demo;

internal sealed partial class LocalSdk
{
    private const float AdvertSeconds = 3;

    private void ListWares() => Answer("OnGetPayItemRt", new
    {
        items = Ware.All.Select(ware =>
            new { productId = ware.Id, name = ware.Name, good = ware.Good, amount = ware.Amount, price = ware.Price }),
    });

    private void Sell(string order)
    {
        // An order without a productId gives null here and is answered with an error code instead
        // of a dialog. Text that is not JSON throws.
        string? productId = JsonNode.Parse(order)?["productId"]?.ToString();
        if (Ware.All.FirstOrDefault(ware => ware.Id == productId) is not { } ware)
        {
            RaiseError(StatusCode.QUERY_SKU_DETAIL_NO_ITEM);
            return;
        }

        _sheet.Show(
            ware.Name,
            $"A real store would now charge {ware.Price}. This one charges nothing.",
            ("Take it for free", () => Deliver(ware)),
            ("Cancel", null));
    }

    private void Deliver(Ware ware)
    {
        // The account is read when the button is pressed, not when the dialog opens. A false
        // result only changes the text shown.
        bool arrived = Server.Run(() => Server.Feature<PlatformFeature>().Deliver(_user, ware));
        Answer("ShowTextRt", arrived ? "Local store: no money has moved." : "Local store: you are not in the game.");
    }

    private IEnumerator<Wait> PlayAdvert(string adId)
    {
        UiComponent view = _sheet.Show(
            "The Gilded Goose",
            "Warm beds, cold ale, and hardly any goblins.",
            ("Skip", () => Answer("PlayAdRt", new { adId, watched = false })));
        view.Child("Advert")!.Visible = true;
        UiProgressBar bar = view.Child<UiProgressBar>("Played")!;
        for (float played = 0; played < AdvertSeconds; played += Clock.Delta)
        {
            // In percent: 1.5 of the 3 seconds give 50. The loop ends once the 3 seconds are
            // reached, so 100 is not set.
            bar.Value = played / AdvertSeconds * 100;
            yield return Wait.NextFrame;
            // The view can go while the routine waits. Stopping here keeps a skipped advert, which
            // has sent its own answer, from being reported as watched too.
            if (view.IsDisposed)
                yield break;
        }

        view.Dispose();
        Answer("PlayAdRt", new { adId, watched = true });
    }
}
