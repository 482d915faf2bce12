/*
 * Builds a JSON snapshot of a running World and can save it to disk. Write goes through the world
 * once, section by section, into a memory buffer; Save puts the resulting text in a file. Flags
 * and other statics are read by reflection, so a new static in GuiController shows up with no
 * change here, and WriteValue picks the JSON form by type. Statics and settings are sorted by
 * ordinal key, so culture and storage order don't affect them.
 */
using System.Reflection;
using System.Text.Json;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Run;

/// <summary>
/// The state of the game as JSON: scene, frame, time, the mission flags, the game's statics, stored settings, the
/// wolf and the live UI. The same run gives the same text, byte for byte.
/// </summary>
public static class StateFile
{
    public static string Write(World world)
    {
        using var buffer = new MemoryStream();
        // The writer has an inner scope because disposing it flushes the last JSON into the
        // buffer, which is read only after that.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("scene", world.Scene?.Name);
            w.WriteBoolean("quit", world.App.QuitRequested);
            w.WriteNumber("frame", world.Time.FrameCount);
            w.WriteNumber("time", world.Time.TimeExact);
            w.WriteNumber("timeScale", world.Time.TimeScale);

            w.WriteStartObject("flags");
            // Constants are skipped, and so are names with '<' in them, as the backing fields of
            // auto-properties have.
            foreach (var f in typeof(GuiController).GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsLiteral && !f.Name.Contains('<')) WriteValue(w, f.Name, f.GetValue(null));
            w.WriteEndObject();

            w.WriteStartObject("statics");
            var statics = new SortedDictionary<string, object?>(StringComparer.Ordinal);
            foreach (var f in GameStatics.Fields)
            {
                var t = f.FieldType;
                // A static holding an object or an array is left out; WriteValue would only give
                // its ToString text.
                if (t.IsPrimitive || t == typeof(string) || t.IsEnum) statics[$"{f.DeclaringType!.Name}.{f.Name}"] = f.GetValue(null);
            }
            foreach (var (key, value) in statics) WriteValue(w, key, value);
            w.WriteEndObject();

            w.WriteStartObject("settings");
            foreach (var (key, value) in new SortedDictionary<string, int>(new Dictionary<string, int>(world.Settings.Snapshot()), StringComparer.Ordinal))
                w.WriteNumber(key, value);
            w.WriteEndObject();

            var player = ScriptTarget.Player(world);
            if (player == null) w.WriteNull("player");
            else
            {
                w.WriteStartObject("player");
                var p = player.Transform.Position;
                w.WriteStartArray("position");
                Number(w, p.X); Number(w, p.Y); Number(w, p.Z);
                w.WriteEndArray();
                w.WriteString("clip", CurrentClip(player));
                w.WriteEndObject();
            }

            w.WriteStartArray("activeUi");
            var ui = world.Ui.Ordered;
            // The type pattern is tested as a whole before &&, so panels and buttons alike must be
            // active and enabled to be listed.
            for (int i = 0; i < ui.Count; i++)
                if (ui[i] is UiPanel or UiButton && ui[i].IsActiveAndEnabled) w.WriteStringValue(ui[i].GameObject.Name);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    /// <summary>The playing clip with the highest weight on the wolf, or null.</summary>
    public static string? CurrentClip(GameObject player)
    {
        var anim = player.GetComponentInChildren<ClipAnimation>(true);
        if (anim == null) return null;
        AnimationState? best = null;
        // The strict comparison keeps the first of equals: enabled weights 0.4, 0.7 and 0.7 give
        // the second state.
        foreach (var s in anim.States)
            if (s.Enabled && (best == null || s.Weight > best.Weight)) best = s;
        return best?.Name;
    }

    // JSON has no NaN or infinity; a broken position is still written, as text.
    static void Number(Utf8JsonWriter w, float v)
    {
        if (float.IsFinite(v)) w.WriteNumberValue(v);
        else w.WriteStringValue(v.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Case order matters. Bool, string, enum, char and the floating types are IConvertible too, so
    /// they must come before that case, where a char would throw and an enum would become a number.
    /// NaN and infinity are caught ahead of the plain float and double cases. Integers go through
    /// decimal, which holds every long and ulong exactly.
    /// </summary>
    static void WriteValue(Utf8JsonWriter w, string key, object? v)
    {
        switch (v)
        {
            case null: w.WriteNull(key); break;
            case bool b: w.WriteBoolean(key, b); break;
            case string s: w.WriteString(key, s); break;
            case Enum e: w.WriteString(key, e.ToString()); break;
            case float f when !float.IsFinite(f): w.WriteString(key, f.ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
            case double d when !double.IsFinite(d): w.WriteString(key, d.ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
            case float f: w.WriteNumber(key, f); break;
            case double d: w.WriteNumber(key, d); break;
            case char c: w.WriteString(key, c.ToString()); break;
            case IConvertible c: w.WriteNumber(key, c.ToDecimal(System.Globalization.CultureInfo.InvariantCulture)); break;
            default: w.WriteString(key, v.ToString()); break;
        }
    }

    /// <summary>Writes the state to a file, replacing it whole (a reader never sees half a file).</summary>
    public static void Save(World world, string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // The temporary file sits beside the target, so the move is a rename within one folder.
        // Write finishes before that file is opened, so an exception while building the JSON
        // leaves the old state in place.
        var tmp = full + ".tmp";
        File.WriteAllText(tmp, Write(world));
        File.Move(tmp, full, overwrite: true);
    }
}
