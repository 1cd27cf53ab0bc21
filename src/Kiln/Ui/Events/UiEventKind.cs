/*
 * Event kinds numbered from zero, so that Count equals their number.
 */
namespace Kiln.Ui;

internal enum UiEventKind
{
    Clicked,
    Pressed,
    Dragged,
    Released,
    PointerEntered,
    PointerLeft,
    Changed,
    Submitted,
    FocusGained,
    FocusLost,
    LinkClicked,
    ItemClicked,
    Count,
}
