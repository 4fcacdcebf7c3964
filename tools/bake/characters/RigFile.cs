/*
 * Converts a rig and its texture cells to JSON and back. Write and Read must agree on every key
 * they share, and the lookup is case-sensitive, so a key renamed in one has to be renamed in the
 * other. The cape flag and the two per-metre densities are written for other readers of the JSON;
 * Read skips them. Read does not repeat the checks of RigSettings.Read.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Larkspire.Views.Archers;
using SkiaSharp;

namespace Larkspire.Bake.Characters;

/// <summary>The JSON beside a look's texture: its rig settings and where each piece lies in the texture.</summary>
public static class RigFile
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static string Write(RigSettings rig, bool hasCape, IReadOnlyList<(string Name, SKRectI Cell, float Px, float Py)> parts)
    {
        var d = rig.Dims;
        var dims = new JsonObject
        {
            ["TW"] = d.TW, ["TH"] = d.TH, ["UA"] = d.UA, ["FA"] = d.FA, ["UL"] = d.UL, ["LL"] = d.LL,
            ["wUA"] = d.WUA, ["wFA"] = d.WFA, ["wUL"] = d.WUL, ["wLL"] = d.WLL,
            ["hr"] = d.HR, ["bH"] = d.BH, ["bD"] = d.BD, ["k"] = d.K,
        };
        var cells = new JsonObject();
        // Cells are keyed by piece name, so a repeated name would replace the earlier cell. Pivots
        // are rounded to two decimals, which means 80.126 comes back as 80.13 and not exactly as
        // it was.
        foreach (var (name, cell, px, py) in parts)
        {
            cells[name] = new JsonObject
            {
                ["x"] = cell.Left, ["y"] = cell.Top, ["w"] = cell.Width, ["h"] = cell.Height,
                ["px"] = MathF.Round(px, 2), ["py"] = MathF.Round(py, 2),
            };
        }
        // Hero goes out as the number 1 or 0, unlike the other flags, which is why Read compares
        // it with 0.5 instead of asking for a bool.
        var root = new JsonObject
        {
            ["name"] = rig.Name,
            ["hero"] = rig.Hero ? 1 : 0,
            ["scale"] = rig.Scale,
            ["hasCape"] = hasCape,
            ["boss"] = rig.Boss,
            ["weakSpot"] = rig.WeakSpot,
            ["bowStyle"] = rig.BowStyle,
            ["stringGlow"] = rig.StringGlow,
            ["unitsPerMeter"] = RigSettings.UnitsPerMeter,
            ["pxPerMeter"] = RigSettings.PxPerMeter,
            ["stringColor"] = rig.StringColor,
            ["swatches"] = new JsonArray([.. rig.Swatches.Select(s => (JsonNode)s)]),
            ["dims"] = dims,
            ["parts"] = cells,
        };
        return root.ToJsonString(Indented);
    }

    /// <summary>Reads a baked rig back: its settings and the cells of its pieces.</summary>
    public static (RigSettings Rig, List<(string Name, SKRectI Cell, float Px, float Py)> Parts) Read(string json)
    {
        var root = JsonNode.Parse(json)!.AsObject();
        var d = root["dims"]!.AsObject();
        // A missing or null number reads as 0 instead of failing, whereas the dims, swatches and
        // parts nodes themselves must be present.
        float F(JsonObject o, string key) => o[key]?.GetValue<float>() ?? 0;
        var rig = new RigSettings
        {
            Name = (string?)root["name"] ?? "",
            Hero = F(root, "hero") > 0.5f,
            Scale = F(root, "scale"),
            Boss = root["boss"]?.GetValue<bool>() ?? false,
            WeakSpot = root["weakSpot"]?.GetValue<bool>() ?? false,
            BowStyle = (string?)root["bowStyle"] ?? "long",
            StringColor = (string?)root["stringColor"] ?? "#FFFFFF",
            StringGlow = root["stringGlow"]?.GetValue<bool>() ?? false,
            Swatches = [.. root["swatches"]!.AsArray().Select(n => (string)n!)],
            Dims = new RigDims
            {
                TW = F(d, "TW"), TH = F(d, "TH"), UA = F(d, "UA"), FA = F(d, "FA"), UL = F(d, "UL"), LL = F(d, "LL"),
                WUA = F(d, "wUA"), WFA = F(d, "wFA"), WUL = F(d, "wUL"), WLL = F(d, "wLL"),
                HR = F(d, "hr"), BH = F(d, "bH"), BD = F(d, "bD"), K = F(d, "k"),
            },
        };
        var parts = root["parts"]!.AsObject().Select(kv =>
        {
            var o = kv.Value!.AsObject();
            // The file holds width and height, while SKRectI stores edges: x 10 with w 30 becomes
            // Left 10, Right 40.
            return (kv.Key, SKRectI.Create((int)F(o, "x"), (int)F(o, "y"), (int)F(o, "w"), (int)F(o, "h")), F(o, "px"), F(o, "py"));
        }).ToList();
        return (rig, parts);
    }
}
