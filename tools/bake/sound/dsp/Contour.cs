namespace Larkspire.Bake.Sound.Dsp;

/// <summary>
/// An envelope evaluated every few samples and joined by straight lines: smooth to the ear, and far cheaper
/// than computing exponentials and sines for every sample.
/// </summary>
public struct Contour(double attack, double decay, double length, double release)
{
    private const int Block = 16;
    private double _from;
    private double _to;

    /// <summary>The envelope's value at sample i; call with i rising from 0 by one.</summary>
    public double At(int i)
    {
        var k = i & (Block - 1);
        if (k == 0)
        {
            _from = i == 0 ? Envelope.Shape(0, attack, decay, length, release) : _to;
            _to = Envelope.Shape((double)(i + Block) / Mix.Rate, attack, decay, length, release);
        }
        return _from + (_to - _from) * k / Block;
    }
}
