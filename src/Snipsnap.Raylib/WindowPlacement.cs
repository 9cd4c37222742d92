namespace Snipsnap.Raylib;

/// <summary>Where the window stands on the desktop: its place and size as a window, and whether it is full-screen.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen);
