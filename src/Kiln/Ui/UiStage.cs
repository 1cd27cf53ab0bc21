/*
 * Updates the UI in the input phase and paints it when the render service draws its overlays. Run
 * handles the pointer first, then the focused input's typing, then the tooltips, which follow what
 * the pointer rests on. Draw paints the root, the tooltip and the overlay pass with one painter.
 */
namespace Kiln.Ui;

/// <summary>Gives the UI root its input at the start of a frame, and draws it at the end.</summary>
internal sealed class UiStage : EngineService, IOverlay
{
    private readonly TooltipPresenter _tooltips;

    public UiStage()
    {
        Root.FitScreen();
        _tooltips = new TooltipPresenter(Root);
        RenderService.Current.AddOverlay(this);
    }

    public UiRoot Root { get; } = new();

    public UiPainter Painter { get; } = new();

    protected internal override FramePhase Phase => FramePhase.Input;

    public void Draw(DrawList list)
    {
        Root.FitScreen();
        list.BeginScreenPass(Screen.Size);
        Painter.Begin(list, Root.PixelScale);
        PaintState state = PaintState.Start.Enter(Root);
        if (Root.Visible)
        {
            Root.Paint(Painter, state);
            _tooltips.Shown?.Paint(Painter, state.Enter(_tooltips.Shown));
        }

        Engine.Service<OverlayPass>().Draw(Painter);
        Painter.End();
    }

    protected internal override void Run()
    {
        Root.FitScreen();
        // Dropped before the pointer and typing are handled, so a hidden input takes no keys.
        if (Root.Focus is { IsShown: false })
        {
            Root.Focus = null;
        }

        Root.Pointer.Update();
        (Root.Focus as UiInput)?.Edit();
        _tooltips.Update(Root.Pointer.Resting);
    }
}
