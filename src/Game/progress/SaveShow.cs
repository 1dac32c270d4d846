using System.Text.Encodings.Web;
using System.Text.Json;

namespace Brambleton.Game.Progress;

/// <summary>
/// The "save show" support command: prints the three save files of a data folder as one JSON
/// object, files keyed by name, objects by class name, members by member name, a missing file as
/// null. It only reads: a bad file is reported and left where it is.
/// </summary>
public static class SaveShow
{
    /// <summary>Prints the save files in <paramref name="dataDir"/> as JSON to <paramref name="stdout"/>; a file that cannot be read is reported on <paramref name="stderr"/> and nothing is printed.</summary>
    /// <returns>0 when every file present could be read, 2 when one could not.</returns>
    public static int Run(string dataDir, TextWriter stdout, TextWriter stderr)
    {
        var files = new (string Name, Action<Utf8JsonWriter, byte[]> Write)[]
        {
            (SaveFileNames.Progress, WriteProgress),
            (SaveFileNames.Policy, WritePolicy),
            (SaveFileNames.Reward, WriteReward),
        };

        using var buffer = new MemoryStream();
        int status = 0;
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions
        {
            // Names are printed as the player typed them (accents, ñ), not as \u escapes.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        }))
        {
            json.WriteStartObject();
            foreach (var (name, write) in files)
            {
                string path = dataDir + name;
                json.WritePropertyName(name);
                try
                {
                    // A folder or FIFO at the name is reported, not taken for a missing file.
                    if (SaveFiles.KindOf(path) == FileKind.Missing)
                    {
                        json.WriteNullValue();
                        continue;
                    }
                    // Decode fully before writing, so a bad file leaves no half-written object.
                    byte[] bytes = SaveFiles.ReadAllBytes(path);
                    using var part = new MemoryStream();
                    using (var partJson = new Utf8JsonWriter(part, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
                    {
                        write(partJson, bytes);
                    }
                    json.WriteRawValue(part.ToArray(), skipInputValidation: true);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    string fault = e is SaveFormatException ? e.Message : $"{e.GetType().Name}: {e.Message}";
                    stderr.WriteLine($"save show: cannot read {path}: {fault}");
                    status = 2;
                    json.WriteNullValue();
                }
            }
            json.WriteEndObject();
        }

        if (status != 0)
        {
            return status;
        }
        stdout.WriteLine(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
        return 0;
    }

    private static void WriteProgress(Utf8JsonWriter json, byte[] bytes)
    {
        var save = SaveFormat.DecodeProgress(bytes);
        var o = save.objt;
        json.WriteStartObject();
        json.WriteStartObject(nameof(objetoguardado));
        json.WriteNumber(nameof(o.player1), o.player1);
        json.WriteNumber(nameof(o.player1Esp), o.player1Esp);
        json.WriteNumber(nameof(o.player2), o.player2);
        json.WriteNumber(nameof(o.player2Esp), o.player2Esp);
        json.WriteNumber(nameof(o.player3), o.player3);
        json.WriteNumber(nameof(o.player3Esp), o.player3Esp);
        json.WriteNumber(nameof(o.player4), o.player4);
        json.WriteNumber(nameof(o.player4Esp), o.player4Esp);
        json.WriteNumber(nameof(o.medals), o.medals);
        json.WriteNumber(nameof(o.currentlevel), o.currentlevel);
        json.WriteNumber(nameof(o.color), o.color);
        json.WriteNumber(nameof(o.idioma), o.idioma);
        json.WriteBoolean(nameof(o.recompensa), o.recompensa);
        json.WriteNumber(nameof(o.skin1), o.skin1);
        json.WriteNumber(nameof(o.skin2), o.skin2);
        json.WriteNumber(nameof(o.skin3), o.skin3);
        json.WriteNumber(nameof(o.skin4), o.skin4);
        json.WriteBoolean(nameof(o.vocesactivas), o.vocesactivas);
        json.WriteBoolean(nameof(o.musicaactiva), o.musicaactiva);
        json.WriteEndObject();

        var n = save.names;
        json.WriteStartObject(nameof(nombresguardado));
        json.WriteString(nameof(n.name1), n.name1);
        json.WriteString(nameof(n.name2), n.name2);
        json.WriteString(nameof(n.name3), n.name3);
        json.WriteString(nameof(n.name4), n.name4);
        json.WriteEndObject();

        // The array as stored, even when shorter than the 16 the game pads it to.
        json.WriteStartObject(nameof(skinlist));
        json.WritePropertyName(nameof(save.skins.skinarray));
        if (save.skins.skinarray is null)
        {
            json.WriteNullValue();
        }
        else
        {
            json.WriteStartArray();
            foreach (int v in save.skins.skinarray)
            {
                json.WriteNumberValue(v);
            }
            json.WriteEndArray();
        }
        json.WriteEndObject();
        json.WriteEndObject();
    }

    private static void WritePolicy(Utf8JsonWriter json, byte[] bytes)
    {
        var p = SaveFormat.DecodePolicy(bytes);
        json.WriteStartObject();
        json.WriteStartObject(nameof(objetoguardadoPPV));
        json.WriteNumber(nameof(p.ppv), p.ppv);
        json.WriteEndObject();
        json.WriteEndObject();
    }

    private static void WriteReward(Utf8JsonWriter json, byte[] bytes)
    {
        var d = SaveFormat.DecodeReward(bytes);
        json.WriteStartObject();
        json.WriteStartObject(nameof(Datosaguardar));
        json.WriteBoolean(nameof(d.newrecompensa), d.newrecompensa);
        json.WriteEndObject();
        json.WriteEndObject();
    }
}
