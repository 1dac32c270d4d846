namespace Brambleton.Game.Content.Art;

/// <summary>The pig's animated joints; a pose holds one offset for each.</summary>
public enum PigJoint { Hip, Body, Head, EarBack, EarFront, ArmBack, ArmFront, LegBack, LegFront, Tail }
