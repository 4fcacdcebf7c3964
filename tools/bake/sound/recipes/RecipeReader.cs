/*
 * Parses recipe text into Recipe records in one pass over the lines that Line.Read yields. An
 * unindented line opens a Builder from its header, and the indented lines after it go to that
 * Builder as layers or room settings. The Builder becomes a Recipe when the next header arrives or
 * the text ends. Malformed input throws a BakeException that says where it stands.
 */
using Larkspire.Bake.Sound.Instruments;

namespace Larkspire.Bake.Sound.Recipes;

/// <summary>
/// Reads a recipe file: a "sound" line with the id and its options, then one indented line per layer
/// ("knock at 0.01 note 300 decay 0.1 gain 0.6") and perhaps a "room size 0.3 mix 0.2" line.
/// </summary>
public static class RecipeReader
{
    public static List<Recipe> Read(string path, string text)
    {
        var recipes = new List<Recipe>();
        Builder? current = null;
        foreach (var line in Line.Read(path, text))
        {
            if (!line.Indented)
            {
                if (line.Words[0] != "sound" || line.Words.Length < 2)
                {
                    throw new BakeException(line.Where, "a recipe starts with 'sound <id>'");
                }
                if (current is not null)
                {
                    recipes.Add(current.Build());
                }
                current = new Builder(line.Words[1], new Settings(line.Rest(2), line.Where), line.Where);
                continue;
            }
            if (current is null)
            {
                throw new BakeException(line.Where, "a layer stands before any 'sound' line");
            }
            current.Add(line);
        }
        // The last sound has no header after it to close it, so it is built here; a text without
        // sounds gives an empty list.
        if (current is not null)
        {
            recipes.Add(current.Build());
        }
        return recipes;
    }

    private sealed class Builder
    {
        private readonly string _id;
        private readonly string _where;
        private readonly double _level;
        private readonly int _variations;
        private readonly double _vary;
        private readonly double _loop;
        private readonly List<Layer> _layers = [];
        private double _roomSize;
        private double _roomMix;

        public Builder(string id, Settings header, string where)
        {
            _id = id;
            _where = where;
            _level = header.Number("level", -14);
            _variations = (int)header.Number("variations", 1);
            _vary = header.Number("vary", 0.05);
            _loop = header.Number("loop", 0);
            header.RequireAllRead("a sound");
            // PitchOf knows three pitches, so a fourth variation would only repeat the third's.
            // The cast above drops fractions: 3.9 passes as 3.
            if (_variations is < 1 or > 3)
            {
                throw new BakeException(where, "a sound has one to three variations");
            }
        }

        public void Add(Line line)
        {
            var settings = new Settings(line.Rest(1), line.Where);
            var name = line.Words[0];
            // The word is taken before the catalogue is asked, so it can't name an instrument. A
            // second such line replaces the first, and without one the mix stays 0.
            if (name == "room")
            {
                _roomSize = settings.Number("size", 0.3);
                _roomMix = settings.Number("mix", 0.2);
                settings.RequireAllRead("room");
                return;
            }
            var at = settings.Number("at", 0);
            var gain = settings.Number("gain", 1);
            var repeat = (int)settings.Number("repeat", 1);
            var every = settings.Number("every", 0.1);
            var drift = settings.Number("drift", 1);
            var fade = settings.Number("fade", 1);
            // Create gets the same settings the timing options came from, so an instrument finds
            // its own, such as decay, on the same line.
            _layers.Add(new Layer(name, Catalogue.Create(name, settings), at, gain, repeat, every, drift, fade));
        }

        /// <summary>
        /// A room line doesn't count as a layer, and the error points at the sound's header.
        /// </summary>
        public Recipe Build() => _layers.Count == 0
            ? throw new BakeException(_where, $"{_id} has no layers")
            : new Recipe(_id, _level, _variations, _vary, _loop, _roomSize, _roomMix, _layers);
    }
}
