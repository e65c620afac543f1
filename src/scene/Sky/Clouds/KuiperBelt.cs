using Tamu.Astronomy;

/// <summary>The icy bodies beyond Neptune.</summary>
public sealed class KuiperBelt() : Belt(rocks: 400, AstroConstants.KuiperBeltRadius, width: 0.45f, thickness: 2, rockSize: 5000);
