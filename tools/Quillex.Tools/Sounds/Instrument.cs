namespace Quillex.Tools.Sounds;

/// <summary>Sounds one note held for some seconds; a struck instrument rings as long as it likes.</summary>
public delegate double[] Instrument(double hertz, double seconds);
