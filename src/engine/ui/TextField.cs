using System.Numerics;
using Larkspire.Engine.Text;

namespace Larkspire.Engine.Ui;

/// <summary>
/// A single-line text input over a label: a press puts the caret there and starts the edit; typed text, Backspace,
/// Delete, Home, End, the arrows and paste edit it; Enter, Escape or a press elsewhere ends it, and that Escape is not
/// also a back press.
/// </summary>
public sealed class TextField : UiComponent, IPointerDownHandler
{
    private UiLabel? _label;
    private UiLabel? _placeholder;
    private CaretGraphic? _caret;
    private double _changedAt;

    public TextEditor Editor { get; } = new();

    public string Text
    {
        get => Editor.Text;
        set
        {
            Editor.Text = value;
            Show();
        }
    }

    public int MaxLength { get => Editor.MaxLength; set => Editor.MaxLength = value; }

    public Color CaretColor { get; set; } = Color.Black;

    public Color SelectionColor { get; set; } = new(0.43f, 0.29f, 1f, 0.3f);

    public bool Editing => Element.Canvas?.Focused == this;

    /// <summary>After every change the player makes, with the new text.</summary>
    public event Action<string>? Changed;

    /// <summary>When the edit ends, with the final text.</summary>
    public event Action<string>? Ended;

    /// <summary>The label that shows the text (exactly as typed) and the one shown while the text is empty.</summary>
    public void Bind(UiLabel text, UiLabel? placeholder = null)
    {
        _label = text;
        _placeholder = placeholder;
        text.Rich = false;
        // Just before the text, so the selection shows behind it.
        var parent = text.Node.Parent ?? text.Node;
        _caret = new Node("Caret", parent).Add<CaretGraphic>();
        _caret.Field = this;
        _caret.Element.Stretch();
        if (parent != text.Node) _caret.Node.SiblingIndex = text.Node.SiblingIndex;
        Show();
    }

    public void BeginEdit() => Element.Canvas?.Focus(this);

    public void OnPointerDown(in PointerEvent e)
    {
        BeginEdit();
        if (_label is not null && _label.Element.ScreenToLocal(e.Screen, out var local))
            Editor.MoveTo(TextCaret.IndexAt(_label.Block, local.X - _label.Element.Rect.X));
        _changedAt = Loop.Clock.RealTime;
    }

    internal void HandleKeys(Input input)
    {
        foreach (var e in input.Events)
        {
            if (e.Kind == InputKind.Text && e.Text is not null) Edit(Editor.Insert(e.Text));
            if (e.Kind != InputKind.KeyDown) continue;
            switch (e.Key)
            {
                case Key.Backspace: Edit(Editor.Backspace()); break;
                case Key.Delete: Edit(Editor.Delete()); break;
                case Key.Home: Editor.Home(e.Shift); break;
                case Key.End: Editor.End(e.Shift); break;
                case Key.Left: Editor.Left(e.Shift); break;
                case Key.Right: Editor.Right(e.Shift); break;
                case Key.SelectAll: Editor.SelectAll(); break;
                case Key.Paste: Edit(Editor.Insert(Loop.Platform.ClipboardText)); break;
                case Key.Enter:
                    Element.Canvas?.Focus(null);
                    return;
                case Key.Escape:
                    input.ConsumeBack();
                    Element.Canvas?.Focus(null);
                    return;
            }
            _changedAt = Loop.Clock.RealTime;
        }
    }

    internal void EndEdit() => Ended?.Invoke(Editor.Text);

    /// <summary>The caret shows for half a second, hides for half, from the last key or press.</summary>
    internal bool CaretVisible => Editing && (Loop.Clock.RealTime - _changedAt) % 1.0 < 0.5;

    internal UiLabel? Label => _label;

    private void Edit(bool changed)
    {
        if (!changed) return;
        Show();
        Changed?.Invoke(Editor.Text);
    }

    private void Show()
    {
        if (_label is not null) _label.Text = Editor.Text;
        if (_placeholder is not null) _placeholder.Node.Active = Editor.Text.Length == 0;
    }

    private protected override void Attach(UiElement element, bool on)
    {
    }

    /// <summary>Draws the selection and the caret in the text label's own space.</summary>
    internal sealed class CaretGraphic : UiGraphic
    {
        public TextField? Field { get; set; }

        internal override void Draw(DrawContext ctx, UiElement element)
        {
            if (Field?.Label is not { } label || !Field.Editing) return;
            var editor = Field.Editor;
            var block = label.Block;
            element = label.Element;
            var rect = element.Rect;
            block.Arrange(rect.Width, rect.Height);
            var (top, bottom) = block.Extent();
            var y0 = rect.YMax - bottom;
            var y1 = rect.YMax - top;
            var model = element.Node.WorldMatrix;
            if (editor.HasSelection)
            {
                var a = rect.X + TextCaret.CaretX(block, editor.SelectionStart);
                var b = rect.X + TextCaret.CaretX(block, editor.SelectionEnd);
                Quad(ctx, model, new Rect(a, y0, b - a, y1 - y0), Field.SelectionColor);
            }
            if (Field.CaretVisible)
            {
                var x = rect.X + TextCaret.CaretX(block, editor.Caret);
                var width = Math.Max(1.5f, block.ShownSize * 0.08f);
                Quad(ctx, model, new Rect(x - width / 2, y0, width, y1 - y0), Field.CaretColor);
            }
        }

        private static void Quad(DrawContext ctx, in Matrix3x2 model, Rect r, Color c)
        {
            var first = ctx.BeginShape(4, 6);
            ctx.ShapeVertex(r.Min, model, c);
            ctx.ShapeVertex(new Vector2(r.XMax, r.Y), model, c);
            ctx.ShapeVertex(r.Max, model, c);
            ctx.ShapeVertex(new Vector2(r.X, r.YMax), model, c);
            ctx.ShapeTriangle(first, first + 1, first + 2);
            ctx.ShapeTriangle(first, first + 2, first + 3);
        }
    }
}
