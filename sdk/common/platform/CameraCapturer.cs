namespace Daywage.Sdk.Common;

/// <summary>A picture as rows of 8-bit red, green and blue, top row first.</summary>
public sealed record CapturedPicture(int Width, int Height, byte[] Rgb);
