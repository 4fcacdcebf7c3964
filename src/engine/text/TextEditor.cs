using System.Globalization;
using System.Text;

namespace Larkspire.Engine.Text;

/// <summary>
/// The editing rules of a single-line field: a caret, a selection, typing, Backspace, Delete, Home, End and paste,
/// never splitting a character and never going past the longest allowed text.
/// </summary>
public sealed class TextEditor
{
    private string _text = "";

    public string Text
    {
        get => _text;
        set
        {
            _text = Clean(value ?? "", MaxLength);
            Caret = Anchor = _text.Length;
        }
    }

    /// <summary>Where typing goes, as an index into the text.</summary>
    public int Caret { get; private set; }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    /// <summary>The longest text in characters; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public bool HasSelection => Caret != Anchor;

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    /// <summary>Replaces the selection with typed or pasted text; line breaks and control characters are dropped.</summary>
    public bool Insert(string typed)
    {
        var clean = Clean(typed ?? "", 0);
        if (clean.Length == 0 && !HasSelection) return false;
        var kept = _text.Remove(SelectionStart, SelectionEnd - SelectionStart);
        if (MaxLength > 0)
        {
            var room = MaxLength - Characters(kept);
            clean = Cut(clean, Math.Max(0, room));
        }
        if (clean.Length == 0 && !HasSelection) return false;
        _text = kept.Insert(SelectionStart, clean);
        Caret = Anchor = SelectionStart + clean.Length;
        return true;
    }

    public bool Backspace()
    {
        if (HasSelection) return Insert("");
        if (Caret == 0) return false;
        var from = Previous(Caret);
        _text = _text.Remove(from, Caret - from);
        Caret = Anchor = from;
        return true;
    }

    public bool Delete()
    {
        if (HasSelection) return Insert("");
        if (Caret >= _text.Length) return false;
        _text = _text.Remove(Caret, Next(Caret) - Caret);
        return true;
    }

    public void Home(bool select = false) => MoveTo(0, select);

    public void End(bool select = false) => MoveTo(_text.Length, select);

    public void Left(bool select = false) => MoveTo(HasSelection && !select ? SelectionStart : Previous(Caret), select);

    public void Right(bool select = false) => MoveTo(HasSelection && !select ? SelectionEnd : Next(Caret), select);

    public void SelectAll()
    {
        Anchor = 0;
        Caret = _text.Length;
    }

    /// <summary>Puts the caret at an index (a click), keeping the anchor when extending the selection.</summary>
    public void MoveTo(int index, bool select = false)
    {
        Caret = Boundary(Math.Clamp(index, 0, _text.Length));
        if (!select) Anchor = Caret;
    }

    private int Previous(int i) => i <= 0 ? 0 : Boundary(i - 1);

    private int Next(int i)
    {
        if (i >= _text.Length) return _text.Length;
        return i + StringInfo.GetNextTextElementLength(_text, i);
    }

    // Snaps an index back to the start of the character it falls in.
    private int Boundary(int i)
    {
        var start = 0;
        while (start < _text.Length)
        {
            var next = start + StringInfo.GetNextTextElementLength(_text, start);
            if (next > i) return start == i ? i : start;
            start = next;
        }
        return _text.Length;
    }

    private static int Characters(string s) => new StringInfo(s).LengthInTextElements;

    private static string Cut(string s, int characters)
    {
        if (characters <= 0) return "";
        var info = new StringInfo(s);
        return info.LengthInTextElements <= characters ? s : info.SubstringByTextElements(0, characters);
    }

    private static string Clean(string s, int max)
    {
        var b = new StringBuilder(s.Length);
        foreach (var c in s)
            if (!char.IsControl(c)) b.Append(c);
        var clean = b.ToString();
        return max > 0 ? Cut(clean, max) : clean;
    }
}
