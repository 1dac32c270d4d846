namespace Brambleton.Game.Progress;

/// <summary>The three objects of "/datos.dat", in file order.</summary>
public sealed record ProgressSave(objetoguardado objt, nombresguardado names, skinlist skins);
