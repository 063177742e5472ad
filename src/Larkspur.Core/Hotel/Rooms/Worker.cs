namespace Larkspur.Core.Hotel.Rooms;

/// <summary>A worker on the map, tied to a room and to an employee record. The game room's robot has no record.</summary>
public sealed class Worker
{
    public readonly WorkerController controller;
    public EmployeeData? data;
    public readonly Room room;

    public Worker(WorkerController controller, Room room, EmployeeData? data)
    {
        this.controller = controller;
        this.room = room;
        this.data = data;
        controller.UpdateWorkerData(data);
        controller.Room = room;
    }

    public SceneObject? GameObject => controller.IfAlive()?.SceneObject;

    public void UpdateData(EmployeeData newData)
    {
        if (newData == data)
            return;

        controller.IfAlive()?.UpdateWorkerData(newData);
        data = newData;
    }
}
