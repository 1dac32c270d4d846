namespace Brambleton.Game.Progress;

/// <summary>The three objects of "/datos.dat", in file order.</summary>
/// <param name="objt">The numbers and switches (first stream).</param>
/// <param name="names">The four pig names (second stream).</param>
/// <param name="skins">The skin ownership array (third stream).</param>
public sealed record ProgressSave(objetoguardado objt, nombresguardado names, skinlist skins);
