namespace Sample.Art;

/// <summary>An instrument: the sample at a time after a note of this pitch (Hz) and length (seconds) began.</summary>
public delegate double Voice(double time, double pitch, double length);
