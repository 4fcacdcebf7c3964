namespace Larkspire.Progression;

/// <summary>A language of the text table; the value is also the index of its text within a row.</summary>
public enum Lang
{
    English = 0,
    Hinglish = 1,
}
