namespace Doughway.Game;

/// <summary>The haptics library's preset impact styles.</summary>
public enum HapticImpact { Light, Medium, Heavy, Soft }
