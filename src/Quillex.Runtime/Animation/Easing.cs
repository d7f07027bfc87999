namespace Quillex.Runtime.Animation;

/// <summary>Bends a tween's progress; 0 stays 0 and 1 stays 1.</summary>
public delegate float Easing(float t);
