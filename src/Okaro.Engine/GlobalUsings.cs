global using System.Diagnostics.CodeAnalysis;
global using System.Globalization;
global using Matrix4x4 = System.Numerics.Matrix4x4;
