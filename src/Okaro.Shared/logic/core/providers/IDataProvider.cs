namespace Okaro.Logic.CoreLogic;

/// <summary>Marks the objects through which rules read and change state.</summary>
public interface IDataProvider;
