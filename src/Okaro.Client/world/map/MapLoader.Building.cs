namespace Okaro.Logic.MapSystem;

// Building a map's objects, one in each job, so that a large map is spread over frames.
public sealed partial class MapLoader
{
    /// <summary>What the lists of a map hold.</summary>
    private enum Source
    {
        Records,
        RecordsToCache,
        Ids,
    }

    /// <summary>Builds one object from its record; null when the catalogue lacks its definition or it cannot be read.</summary>
    public VGO? LoadVGO(ISerializeObject data)
    {
        VGO? vgo = null;
        try
        {
            vgo = VGOManager.Instance.InstantiateInternal(new VGOIdentifier(data.GetInt32(KEY_VGO_ID), ""));
            vgo?.DeserializeInstance(data);
            return vgo;
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            // One bad record must not keep the player from the rest of the farm, nor leave half an object behind.
            Log.Warning($"An object of the map cannot be read and is left out: {exception.Message}");
            if (vgo is not null)
                VGOManager.Instance.Destroy(vgo);
            return null;
        }
    }

    private static bool IsUnreadable(Exception exception) =>
        exception is FormatException or InvalidCastException or KeyNotFoundException or OverflowException;

    private void Build(Load load, ISerializeArray? placed, ISerializeArray? stored, Source source)
    {
        ClearMap();
        DestroyAll(onCollectionVGOs);
        load.Remaining = (placed?.Count ?? 0) + (stored?.Count ?? 0);
        if (load.Remaining == 0)
        {
            load.Complete();
            return;
        }

        BuildList(load, placed, VGOListType.OnMap, source);
        BuildList(load, stored, VGOListType.OnCollection, source);
    }

    private void BuildList(Load load, ISerializeArray? list, VGOListType listType, Source source)
    {
        if (list is null)
            return;

        if (source != Source.Ids)
        {
            for (var i = 0; i < list.Count; i++)
                QueueObject(load, list.GetObject(i), listType, cache: source == Source.RecordsToCache);
            return;
        }

        NetworkManager.Instance.StartBatching();
        foreach (var id in list.GetRange<string>())
            FetchObject(load, new OUID(id), listType);
        NetworkManager.Instance.EndBatching();
    }

    private void FetchObject(Load load, OUID ouid, VGOListType listType)
    {
        if (load.FindCached(ouid) is { } cached)
        {
            QueueObject(load, cached, listType, cache: false);
            return;
        }

        Ask(
            load,
            () => LogicProxy.Get_VGO_Data(CurrentLoaded, ouid),
            record =>
            {
                QueueObject(load, record, listType, cache: true);
                return true;
            }
        );
    }

    private void QueueObject(Load load, ISerializeObject record, VGOListType listType, bool cache) =>
        JobManager.Instance.AddOnce(() =>
        {
            if (load != current)
                return;

            // An object whose behaviours fail is reported by the job manager, and still counts as done.
            try
            {
                BuildObject(record, listType, cache);
            }
            finally
            {
                if (--load.Remaining == 0)
                    load.Complete();
            }
        });

    private void BuildObject(ISerializeObject record, VGOListType listType, bool cache)
    {
        if (LoadVGO(record) is not { } vgo)
            return;
        AddVGO(vgo, listType);
        if (cache)
            VGOCacheSystem.Instance.SetVGOData(vgo.ObjectID, record);
    }
}
