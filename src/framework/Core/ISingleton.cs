namespace Tamu;

/// <summary>Marks a class whose one object is reached through a public static <c>Instance</c>, its own or its base's.</summary>
public interface ISingleton;
