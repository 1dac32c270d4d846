using System.Text.Json;
using System.Text.Json.Serialization;
using Brambleton.Game.Menus;
using Brambleton.Game.Social;
using Brambleton.Game.Terrain;

namespace Brambleton.Game.Ads;

/// <summary>
/// The settings file's sections, serialised by generated code so they read and write the same in
/// the native build, which has no reflection-based serialiser. A new section class needs one
/// <c>[JsonSerializable(typeof(...))]</c> line here; reading one that is missing fails at once.
/// </summary>
[JsonSourceGenerationOptions(
    WriteIndented = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(AdSettings))]
[JsonSerializable(typeof(GameSettings))]
[JsonSerializable(typeof(SocialSettings))]
[JsonSerializable(typeof(PlayerSettings))]
[JsonSerializable(typeof(GroundSetting))]
internal sealed partial class SettingsJson : JsonSerializerContext
{
}
