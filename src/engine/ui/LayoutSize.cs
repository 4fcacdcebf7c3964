/*
 * Holds per-axis wishes that LayoutSolver.Need puts in place of what the content asks. Attach
 * hangs the component on its element's Settings, where the solver looks it up, and the axis
 * accessors hand over the raw values. Any negative number counts as unset, while 0 is a real
 * setting.
 */
namespace Larkspire.Engine.Ui;

/// <summary>An element's explicit layout settings; a negative value leaves that setting to the element's content.</summary>
public sealed class LayoutSize : UiComponent
{
    private float _minWidth = -1, _minHeight = -1, _width = -1, _height = -1, _flexWidth = -1, _flexHeight = -1;
    private bool _ignore;

    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }
    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }
    public float PreferredWidth { get => _width; set => Set(ref _width, value); }
    public float PreferredHeight { get => _height; set => Set(ref _height, value); }
    public float FlexWidth { get => _flexWidth; set => Set(ref _flexWidth, value); }
    public float FlexHeight { get => _flexHeight; set => Set(ref _flexHeight, value); }

    /// <summary>The parent's row, column or grid leaves this element where its anchors put it.</summary>
    public bool IgnoreLayout
    {
        get => _ignore;
        set
        {
            if (_ignore == value) return;
            _ignore = value;
            // The parent's group decides whether to arrange this element, so the parent is the one
            // marked; a root has none.
            Element.ParentElement?.MarkDirty();
        }
    }

    internal float Min(int axis) => axis == 0 ? _minWidth : _minHeight;
    internal float Preferred(int axis) => axis == 0 ? _width : _height;
    internal float Flex(int axis) => axis == 0 ? _flexWidth : _flexHeight;

    private void Set(ref float field, float value)
    {
        // Assigning the same value again does not mark the element dirty.
        if (field == value) return;
        field = value;
        Element.MarkDirty();
    }

    /// <summary>
    /// Clears the slot only while it still holds this component, so another that took it over
    /// stays.
    /// </summary>
    private protected override void Attach(UiElement element, bool on)
    {
        if (on) element.Settings = this;
        else if (element.Settings == this) element.Settings = null;
    }
}
