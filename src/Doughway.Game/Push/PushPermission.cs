namespace Doughway.Game;

/// <summary>The notification permission as the push service reports it; the numbers are stored.</summary>
public enum PushPermission { NotDetermined = 0, Denied = 1, Authorized = 2, Provisional = 3, Ephemeral = 4 }
