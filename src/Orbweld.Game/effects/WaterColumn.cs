namespace Orbweld_Engine;

/// <summary>One spring of the water surface; a value, so the surface writes its columns back after changing them.</summary>
public struct WaterColumn
{
    public float Height;
    public float Speed;
    public float PosX;
    public int IntPos;
    public int Num;

    public void Update(float dampening, float tension)
    {
        Speed = Speed - Height * tension - Speed * dampening;
        Height += Speed;
    }
}
